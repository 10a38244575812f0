using System.Numerics;
using Quorvex.BlackJack.Hero;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content;

/// <summary>
/// The particle effects under a hero: per melee tier a slash arc of sparks (the melee ultimate with a shining
/// "Light" burst), per ranged tier a muzzle flash, a projectile (an arrow or an orb with its trail) and an impact burst.
/// </summary>
public static class HeroEffects
{
    private static Material? softDot;

    public static Material SoftDot => softDot ??= new Material("HeroParticle", ShaderKind.Unlit)
    {
        MainTexture = Texture.Generate("SoftDot", 16, 16, (x, y) =>
        {
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(8f, 8f)) / 8f;
            return new Color(1f, 1f, 1f, Math.Clamp(1f - d * d, 0f, 1f));
        }),
        RenderQueue = Material.TransparentQueue,
    };

    public static void AddMeleeEffect(GameObject hero, AnimType tier, Color color)
    {
        var go = new GameObject(tier.ToString(), hero.Transform);
        var scale = Strength(tier);
        Burst(go, color, count: (int)(14 * scale), speed: 2.2f * scale, size: 0.14f * scale, life: 0.3f, cone: 70f);
        if (tier == AnimType.UltimateAttack)
        {
            var light = new GameObject(FamilyEffectSystem.UltimateLightName, go.Transform);
            Burst(light, Color.Lerp(color, Color.White, 0.6f), count: 24, speed: 1.2f, size: 0.35f, life: 0.6f, cone: 180f);
        }
        go.AddComponent<MeleeAttackVisualEffect>();
        go.SetActive(false);
    }

    public static void AddRangedEffect(GameObject hero, AnimType tier, Color color, HeroGroup group)
    {
        var go = new GameObject(tier.ToString(), hero.Transform, new Vector3(0f, 0.75f, 0f));
        var scale = Strength(tier);
        Burst(new GameObject(RangeAttackVisualEffect.VisualType.Muzzle.ToString(), go.Transform), Color.Lerp(color, Color.White, 0.5f),
            count: 10, speed: 1.5f, size: 0.12f * scale, life: 0.2f, cone: 35f);
        var projectile = new GameObject(RangeAttackVisualEffect.VisualType.Projectile.ToString(), go.Transform);
        projectile.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = true;
            p.Duration = 1f;
            p.RateOverTime = group == HeroGroup.Caster ? 60f : 30f;
            p.StartLifetime = 0.25f;
            p.StartSpeed = 0f;
            p.StartSize = group == HeroGroup.Caster ? 0.18f * scale : 0.06f;
            p.StartColor = color;
            p.EndSizeScale = 0.2f;
            p.EndColor = color.WithAlpha(0f);
        });
        Style(projectile);
        if (group == HeroGroup.Caster)
        {
            new GameObject("Orb", projectile.Transform).AddComponent<SpriteRenderer>(s =>
            {
                s.Sprite = new Sprite("Orb", SoftDot.MainTexture!, pixelsPerUnit: 16f / (0.3f * scale));
                s.Color = Color.Lerp(color, Color.White, 0.5f);
                s.Billboard = true;
                s.SortingLayerName = BaseEffectSystem.HeroLayer;
                s.SortingOrder = 4;
            });
        }
        else
        {
            projectile.AddComponent<LineRenderer>(l =>
            {
                l.UseWorldSpace = false;
                l.SetPositions([new Vector3(0f, 0f, -0.3f), new Vector3(0f, 0f, 0.25f)]);
                l.StartWidth = 0.05f;
                l.EndWidth = 0.03f;
                l.StartColor = new Color(0.45f, 0.3f, 0.15f);
                l.EndColor = Color.Lerp(color, Color.White, 0.5f);
                l.SortingLayerName = BaseEffectSystem.HeroLayer;
                l.SortingOrder = 4;
            });
        }
        projectile.SetActive(false);
        Burst(new GameObject(RangeAttackVisualEffect.VisualType.Impact.ToString(), go.Transform), color,
            count: (int)(16 * scale), speed: 2f * scale, size: 0.16f * scale, life: 0.35f, cone: 180f);
        go.AddComponent<RangeAttackVisualEffect>();
        go.SetActive(false);
    }

    private static float Strength(AnimType tier) => tier switch
    {
        AnimType.BasicAttack => 1.15f,
        AnimType.HeavyAttack => 1.35f,
        AnimType.UltimateAttack => 1.7f,
        _ => 1f,
    };

    private static void Burst(GameObject go, Color color, int count, float speed, float size, float life, float cone)
    {
        go.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.Duration = life;
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, count));
            p.StartLifetime = new FloatRange(life * 0.6f, life);
            p.StartSpeed = new FloatRange(speed * 0.5f, speed);
            p.StartSize = new FloatRange(size * 0.6f, size);
            p.StartColor = Color.Lerp(color, Color.White, 0.35f);
            p.EndColor = color.WithAlpha(0f);
            p.EndSizeScale = 0.3f;
            p.ConeAngle = cone;
        });
        Style(go);
    }

    private static void Style(GameObject go)
    {
        var renderer = go.GetComponent<ParticleSystemRenderer>() ?? go.AddComponent<ParticleSystemRenderer>();
        renderer.SharedMaterial = SoftDot;
        renderer.SortingLayerName = BaseEffectSystem.HeroLayer;
    }
}
