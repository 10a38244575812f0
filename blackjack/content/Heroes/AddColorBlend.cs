using Quorvex.BlackJack.Hero;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content;

/// <summary>The hero material's colour flash: blends the renderer's "_AddColorColor" over the sprite by "_AddColorFade".</summary>
public sealed class AddColorBlend : Component
{
    private readonly MaterialPropertyBlock block = new();
    private SpriteRenderer? spriteRenderer;

    protected override void LateUpdate()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (spriteRenderer is null || !spriteRenderer.HasPropertyBlock)
        {
            return;
        }
        spriteRenderer.GetPropertyBlock(block);
        var fade = block.GetFloat(BaseEffectSystem.AddColorFade);
        var color = block.TryGetColor(BaseEffectSystem.AddColorColor, out var c) ? c : Color.White;
        spriteRenderer.Color = Color.Lerp(Color.White, Color.Lerp(color, Color.White, 0.25f) * 1.6f, fade);
    }
}
