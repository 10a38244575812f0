using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.UI;

/// <summary>
/// The root of an interface tree. A root canvas covers the screen, scaled by its <see cref="CanvasScaler"/>;
/// a nested canvas with <see cref="OverrideSorting"/> is drawn and hit in its own sorting slot. A root canvas in
/// <see cref="CanvasRenderMode.ScreenSpaceCamera"/> with a <see cref="WorldCamera"/> covers that camera's viewport
/// rectangle instead, and is drawn and hit only inside it: each half of a split screen has its own interface.
/// </summary>
public sealed class Canvas : Component
{
    private RectTransform? rectTransform;
    private float rootScaleFactor = 1f;
    private Rect? screenClip;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Higher orders are drawn later and receive the pointer first.</summary>
    public int SortingOrder { get; set; }

    public string SortingLayerName { get; set; } = "Default";

    /// <summary>For a nested canvas: sort by its own order instead of drawing inside its parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The camera whose rectangle a <see cref="CanvasRenderMode.ScreenSpaceCamera"/> canvas covers; none covers the screen.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels (lower left origin) outside which the root canvas neither draws nor is hit; none for the whole screen.</summary>
    public Rect? ScreenClip => IsRootCanvas ? screenClip : RootCanvas.ScreenClip;

    public RectTransform RectTransform => rectTransform ??= GameObject.GetOrAddComponent<RectTransform>();

    public Canvas? ParentCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>(includeInactive: true);

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    /// <summary>Whether it has its own slot in the drawing and pointer order.</summary>
    public bool IsSorted => IsRootCanvas || OverrideSorting;

    /// <summary>Canvas units to screen pixels of the root canvas.</summary>
    public float ScaleFactor => IsRootCanvas ? rootScaleFactor : RootCanvas.ScaleFactor;

    /// <summary>Lays out every canvas now, so that positions and world corners are current.</summary>
    public static void ForceUpdateCanvases() => CanvasSystem.Current.Update();

    protected internal override void Awake() => rectTransform = GameObject.GetOrAddComponent<RectTransform>();

    protected internal override void OnEnable()
    {
        CanvasSystem.Current.Register(this);
        _ = UiEventSystem.Current;
    }

    protected internal override void OnDisable() => CanvasSystem.Current.Unregister(this);

    /// <summary>Makes a root canvas cover the screen, or its camera's rectangle, at its scale factor.</summary>
    internal void FitScreen(Screen screen)
    {
        var area = new Rect(0f, 0f, screen.Width, screen.Height);
        screenClip = null;
        if (RenderMode == CanvasRenderMode.ScreenSpaceCamera && WorldCamera is { IsAlive: true } camera)
        {
            area = camera.PixelRect;
            screenClip = area;
        }
        var size = new Vector2(area.Width, area.Height);
        var factor = GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ComputeScaleFactor(size) : 1f;
        rootScaleFactor = factor > 0f && float.IsFinite(factor) ? factor : 1f;
        var rt = RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size / rootScaleFactor;
        rt.AnchoredPosition = area.Min + size / 2f;
        var scale = new Vector3(rootScaleFactor, rootScaleFactor, 1f);
        if (Transform.LocalScale != scale)
        {
            Transform.LocalScale = scale;
        }
        // A camera canvas turns with its camera's roll, so a picture turned round for a player across the device
        // has its interface turned with it.
        var rotation = screenClip is not null && WorldCamera!.Transform.LocalEulerAngles.Z is var roll && roll != 0f
            ? Rotation.Euler(0f, 0f, -roll)
            : Quaternion.Identity;
        if (Transform.LocalRotation != rotation)
        {
            Transform.LocalRotation = rotation;
        }
    }
}
