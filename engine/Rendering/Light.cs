namespace Quorvex.Engine.Rendering;

/// <summary>A light: directional lights shine along the object's forward axis, point lights fade out at their range.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => RenderWorld.For(this).Add(this);

    protected internal override void OnDisable() => RenderWorld.For(this).Remove(this);
}
