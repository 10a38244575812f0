using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Vehicle.Content;

/// <summary>The pictures the car effects are drawn with: a soft round puff for smoke and flames, a mark with soft sides and ends for skid marks.</summary>
public static class VehicleEffects
{
    private const int Size = 32;

    private static readonly Lazy<Material> puff = new(() => new Material("Effect Puff", ShaderKind.Transparent)
    {
        MainTexture = Texture.Generate("Effect Puff", Size, Size, (x, y) =>
        {
            var dx = (x + 0.5f) / Size * 2f - 1f;
            var dy = (y + 0.5f) / Size * 2f - 1f;
            var fade = Smoothing.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
            return Color.White.WithAlpha(fade * fade * (3f - 2f * fade));
        }),
    });

    private static readonly Lazy<Material> skid = new(() => new Material("Skid Mark", ShaderKind.Transparent)
    {
        // Soft sides, and ends that thin out so that the overlapping marks of a strip blend without bands.
        MainTexture = Texture.Generate("Skid Mark", Size, Size, (x, y) =>
        {
            var across = MathF.Abs((x + 0.5f) / Size * 2f - 1f);
            var along = MathF.Abs((y + 0.5f) / Size * 2f - 1f);
            return Color.White.WithAlpha(Smoothing.Clamp01((1f - across) * 4f) * Smoothing.Clamp01((1f - along) * 1.5f));
        }),
    });

    public static Material PuffMaterial => puff.Value;

    public static Material SkidMaterial => skid.Value;
}
