using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Vehicle.Content;

/// <summary>The pictures the car effects are drawn with: a soft round puff for smoke and flames, a strip with soft sides for skid marks.</summary>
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
        MainTexture = Texture.Generate("Skid Mark", Size, 4, (x, _) =>
        {
            var across = MathF.Abs((x + 0.5f) / Size * 2f - 1f);
            return Color.White.WithAlpha(Smoothing.Clamp01((1f - across) * 4f));
        }),
    });

    public static Material PuffMaterial => puff.Value;

    public static Material SkidMaterial => skid.Value;
}
