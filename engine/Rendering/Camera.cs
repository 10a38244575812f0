using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>
/// A view of the scene drawn into its viewport rectangle. Viewport points run 0..1 from the lower left corner of
/// that rectangle; screen points are pixels from the lower left corner of the screen; z is the distance along
/// the camera's forward axis.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private readonly float[] layerCullDistances = new float[Layers.Count];
    private Rect rect = new(0, 0, 1, 1);

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Cameras draw in increasing depth; a later one draws over an earlier one.</summary>
    public float Depth { get; set; }

    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>Part of the screen, as fractions from the lower left corner, clipped to 0..1.</summary>
    public Rect Rect
    {
        get => rect;
        set
        {
            var x0 = Math.Clamp(value.X, 0f, 1f);
            var y0 = Math.Clamp(value.Y, 0f, 1f);
            var x1 = Math.Clamp(value.X + value.Width, 0f, 1f);
            var y1 = Math.Clamp(value.Y + value.Height, 0f, 1f);
            rect = new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>Per-layer draw distances (0 uses the far clip plane); reading gives a copy, writing copies in.</summary>
    public float[] LayerCullDistances
    {
        get => (float[])layerCullDistances.Clone();
        set
        {
            Array.Clear(layerCullDistances);
            Array.Copy(value, layerCullDistances, Math.Min(value.Length, Layers.Count));
        }
    }

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            if (!GameHost.IsRunning)
            {
                return null;
            }
            foreach (var camera in RenderWorld.Current.Cameras)
            {
                if (camera.CompareTag(MainCameraTag))
                {
                    return camera;
                }
            }
            return null;
        }
    }

    public static IReadOnlyList<Camera> AllCameras => RenderWorld.Current.Cameras;

    /// <summary>The viewport in screen pixels, lower left origin.</summary>
    public Rect PixelRect
    {
        get
        {
            var screen = Screen.Current;
            return new(rect.X * screen.Width, rect.Y * screen.Height, rect.Width * screen.Width, rect.Height * screen.Height);
        }
    }

    public float Aspect
    {
        get
        {
            var pixels = PixelRect;
            return pixels.Height > 0f ? pixels.Width / pixels.Height : 1f;
        }
    }

    /// <summary>How far a renderer on <paramref name="layer"/> may be and still be drawn.</summary>
    public float CullDistanceFor(int layer)
    {
        var d = layer is >= 0 and < Layers.Count ? layerCullDistances[layer] : 0f;
        return d > 0f ? MathF.Min(d, FarClipPlane) : FarClipPlane;
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var (halfWidth, halfHeight) = HalfExtentsAt(local.Z);
        return new Vector3(0.5f + local.X / halfWidth * 0.5f, 0.5f + local.Y / halfHeight * 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(viewport.Z);
        var local = new Vector3((viewport.X - 0.5f) * 2f * halfWidth, (viewport.Y - 0.5f) * 2f * halfHeight, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var pixels = PixelRect;
        return new Vector3(pixels.X + viewport.X * pixels.Width, pixels.Y + viewport.Y * pixels.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var pixels = PixelRect;
        return new Vector3(
            pixels.Width > 0f ? (screen.X - pixels.X) / pixels.Width : 0f,
            pixels.Height > 0f ? (screen.Y - pixels.Y) / pixels.Height : 0f,
            screen.Z);
    }

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var origin = ViewportToWorldPoint(viewport with { Z = NearClipPlane });
        var direction = Orthographic ? Transform.Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    protected internal override void OnEnable() => RenderWorld.For(this).Add(this);

    protected internal override void OnDisable() => RenderWorld.For(this).Remove(this);

    /// <summary>Half the width and height of the view at a distance along forward.</summary>
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float depth)
    {
        var halfHeight = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * 0.5f * Rotation.Deg2Rad) * depth;
        if (MathF.Abs(halfHeight) < 1e-12f)
        {
            halfHeight = 1e-12f;
        }
        return (halfHeight * Aspect, halfHeight);
    }
}
