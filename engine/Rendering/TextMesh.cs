using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>Text drawn in the world in the object's XY plane, lines centred on the object vertically.</summary>
public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>A font family name, as for interface text.</summary>
    public string Font { get; set; } = UI.TextLabel.DefaultFont;

    /// <summary>Line height in world units before the object's scale.</summary>
    public float Size { get; set; } = 1f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Turns the text to face the camera.</summary>
    public bool Billboard { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var scale = Transform.LossyScale;
            var radius = Size * MathF.Max(1, Text.Length) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            return new Bounds(Transform.Position, new Vector3(radius * 2f));
        }
    }
}
