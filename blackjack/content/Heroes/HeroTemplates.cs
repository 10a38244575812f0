using Quorvex.BlackJack.Hero;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content;

/// <summary>The nine hero templates, by address ("KnightController" and the rest): sprite, clips, family components and effects.</summary>
public static class HeroTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        SortingLayers.Define(BaseEffectSystem.HeroLayer);
        foreach (var heroType in Enum.GetValues<HeroType>())
        {
            templates.Register(Hero.CreateController.AddressOf(heroType), Build(heroType));
        }
    }

    public static Template Build(HeroType heroType) => new(Hero.CreateController.AddressOf(heroType), go =>
    {
        go.AddComponent<SpriteRenderer>(s => s.SortingLayerName = BaseEffectSystem.HeroLayer);
        go.AddComponent<SpriteAnimator>();
        go.AddComponent<AddColorBlend>();
        AddFamily(go, heroType);
        go.GetComponent<BaseAnimationSystem>()!.animationSets = HeroFigures.For(heroType);
        var family = HeroFamilies.Of(heroType);
        var color = FigurePainter.FamilyColor(heroType);
        foreach (var tier in (ReadOnlySpan<AnimType>)[AnimType.LightAttack, AnimType.BasicAttack, AnimType.HeavyAttack, AnimType.UltimateAttack])
        {
            var hitColor = Color.Lerp(family.HitColorOf(tier), color, 0.35f);
            if (family.MeleeOf(tier) is not null)
            {
                HeroEffects.AddMeleeEffect(go, tier, hitColor);
            }
            else
            {
                HeroEffects.AddRangedEffect(go, tier, hitColor, family.group);
            }
        }
    });

    private static void AddFamily(GameObject go, HeroType heroType)
    {
        switch (heroType)
        {
            case HeroType.Knight:
                Add<KnightController, KnightAnimationSystem, KnightEffectSystem>(go);
                break;
            case HeroType.Paladin:
                Add<PaladinController, PaladinAnimationSystem, PaladinEffectSystem>(go);
                break;
            case HeroType.DeathKnight:
                Add<DeathKnightController, DeathKnightAnimationSystem, DeathKnightEffectSystem>(go);
                break;
            case HeroType.Mage:
                Add<MageController, MageAnimationSystem, MageEffectSystem>(go);
                break;
            case HeroType.Wizard:
                Add<WizardController, WizardAnimationSystem, WizardEffectSystem>(go);
                break;
            case HeroType.DarkLord:
                Add<DarkLordController, DarkLordAnimationSystem, DarkLordEffectSystem>(go);
                break;
            case HeroType.Archer:
                Add<ArcherController, ArcherAnimationSystem, ArcherEffectSystem>(go);
                break;
            case HeroType.CamoArcher:
                Add<CamoArcherController, CamoArcherAnimationSystem, CamoArcherEffectSystem>(go);
                break;
            case HeroType.LongBow:
                Add<LongBowController, LongBowAnimationSystem, LongBowEffectSystem>(go);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(heroType), heroType, null);
        }
    }

    private static void Add<TController, TAnimation, TEffect>(GameObject go)
        where TController : BaseController, new()
        where TAnimation : BaseAnimationSystem, new()
        where TEffect : BaseEffectSystem, new()
    {
        go.AddComponent<TController>();
        go.AddComponent<TAnimation>();
        go.AddComponent<TEffect>();
    }
}
