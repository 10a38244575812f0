using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.UI.Menu;

/// <summary>Draws the menu card back's dissolve: its material's fade value fades the card in or out, glowing as it goes.</summary>
public sealed class CardBackDissolve : Component
{
    public Material material = new("CardBackDissolve", ShaderKind.Unlit);
    public Image[] images = [];
    private Color[] colors = [];

    public float fade => material.GetFloat(AnimationSystem.DissolveProperty);

    protected override void Awake()
    {
        colors = new Color[images.Length];
        for (var i = 0; i < images.Length; i++)
        {
            colors[i] = images[i].Color;
        }
    }

    protected override void LateUpdate()
    {
        var value = Math.Clamp(fade, 0f, 1f);
        // Half-way through the card glows brightest; at rest it shows its own colours.
        var glow = 1f - MathF.Abs(value * 2f - 1f);
        for (var i = 0; i < images.Length; i++)
        {
            var c = colors[i];
            images[i].Color = new Color(c.R + (1f - c.R) * glow * 0.6f, c.G + (0.85f - c.G) * glow * 0.6f, c.B + (0.4f - c.B) * glow * 0.3f, c.A * value);
        }
    }
}
