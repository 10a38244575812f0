/*
 * Creates one set of materials per instance, which the scene builder passes by reference to
 * templates, pools, the level and the menu. Whoever changes a material's colour therefore changes
 * it on everything that shares it. Initialisers set main colours, and the constructor adds the
 * emission and outline colours.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Snake.Content;

/// <summary>The scene's shared materials, which the level colour set paints.</summary>
public sealed class SnakeMaterials
{
    public readonly Material Wall = new("Wall") { Color = new Color(0.3f, 0.3f, 0.35f) };
    /// <summary>
    /// No colour is given here because LevelDesign receives this material, as it does the sky,
    /// obstacle, snake and number materials.
    /// </summary>
    public readonly Material Ball = new("FoodBall");
    public readonly Material ParticleBall = new("ParticleBall", ShaderKind.Unlit);
    public readonly Material BallLine = new("BallLine");
    public readonly Material Sky = new("Sky", ShaderKind.Unlit);
    public readonly Material Obstacle = new("Obstacle");
    public readonly Material SnakeBall = new("SnakeBall");
    public readonly Material Numbers = new("Numbers", ShaderKind.Unlit);
    /// <summary>
    /// BarriersPooling receives this one together with BonusBarrier as the two looks of a barrier.
    /// </summary>
    public readonly Material DefBarrier = new("Barrier");
    public readonly Material BonusBarrier = new("BonusBarrier");
    public readonly Material Tower = new("Tower") { Color = new Color(0.92f, 0.92f, 0.95f) };
    public readonly Material TowerStripe = new("TowerStripe") { Color = new Color(0.75f, 0.77f, 0.82f) };
    public readonly Material Heart = new("Heart") { Color = new Color(0.95f, 0.18f, 0.3f) };
    public readonly Material Speed = new("Speed") { Color = new Color(1f, 0.78f, 0.1f) };
    public readonly Material Magnet = new("Magnet") { Color = new Color(0.85f, 0.1f, 0.12f) };
    public readonly Material MagnetTip = new("MagnetTip") { Color = new Color(0.85f, 0.86f, 0.9f) };
    public readonly Material Double = new("Double") { Color = new Color(0.35f, 0.6f, 1f) };
    public readonly Material BigHealths = new("BigHealths") { Color = new Color(0.55f, 0.95f, 0.35f) };
    public readonly Material Diamond = new("Diamond") { Color = new Color(0.35f, 0.9f, 1f) };
    public readonly Material Glow = new("Glow", ShaderKind.Transparent) { Color = new Color(0.6f, 0.95f, 1f, 0.35f) };
    /// <summary>
    /// The four percent markers share this instance, so fading it would fade them together.
    /// </summary>
    public readonly Material Marker = new("Marker", ShaderKind.Transparent);

    public SnakeMaterials()
    {
        // Emission and outline are separate shader properties, so the Color initialiser cannot set
        // them.
        BonusBarrier.SetColor(Material.EmissionColorProperty, new Color(0.25f, 0.2f, 0.05f));
        Diamond.SetColor(Material.EmissionColorProperty, new Color(0.1f, 0.35f, 0.45f));
        SnakeBall.SetColor(Material.OutlineColorProperty, new Color(0.1f, 0.1f, 0.12f));
    }
}
