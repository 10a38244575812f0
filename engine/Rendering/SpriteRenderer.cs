using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>Draws a sprite in the object's XY plane (or facing the camera as a billboard), sorted by layer and order.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint, multiplied with the material colour.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Turns the sprite to face the camera, keeping the object's position and scale.</summary>
    public bool Billboard { get; set; }

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size => Sprite is { } s ? s.Size / s.PixelsPerUnit : Vector2.Zero;

    public override Bounds Bounds
    {
        get
        {
            var scale = Transform.LossyScale;
            var half = Size * 0.5f;
            var radius = MathF.Max(half.X * MathF.Abs(scale.X), half.Y * MathF.Abs(scale.Y));
            return new Bounds(Transform.Position, new Vector3(radius * 2f));
        }
    }
}
