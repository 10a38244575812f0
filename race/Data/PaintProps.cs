using Quorvex.Engine;

namespace Quorvex.RACE;

/// <summary>The paint of a car body.</summary>
public record struct PaintProps(Color color, float metallic, float smoothness)
{
    public Color color = color;
    public float metallic = metallic;
    public float smoothness = smoothness;
}
