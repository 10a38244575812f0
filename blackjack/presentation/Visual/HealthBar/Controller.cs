using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Visual.HealthBar;

/// <summary>
/// One health bar that shows over the hit hero: the health left at once, the lost part trailing after. Each bar
/// has one fade-out, and a new hit restarts it, so two quick hits never hide the bar before the second has shown.
/// </summary>
public sealed class Controller : Component
{
    public const float HeightAboveHero = 0.65f;
    public const float FadeDuration = 0.35f;
    public const float TrailDelay = 0.35f;
    public const float TrailDuration = 0.5f;
    public const float HideDelay = 0.25f;

    /// <summary>Settings: the bar object and its two fills (scaled along x from their left edge).</summary>
    public GameObject healthBarRect = null!;
    public Transform healthImage = null!;
    public Transform damageEffectImage = null!;
    public SpriteRenderer[] healthBarRenderers = [];

    private Tween? fadeTween;
    private Tween? trailTween;
    private Tween? hideCall;
    private float alpha;

    public float canvasAlpha => alpha;

    public float healthFill => healthImage.LocalScale.X;

    public float damageFill => damageEffectImage.LocalScale.X;

    /// <summary>Called before the hit lowers the health.</summary>
    public void TakeDamageEffect(Gambler.CombatSystem rivalCombatSystem, int damageAmount)
    {
        if (rivalCombatSystem.gamblerController.heroSystem.heroController is { } hero)
        {
            healthBarRect.Transform.Position = hero.GameObject.Transform.Position + hero.GameObject.Transform.Up * HeightAboveHero;
        }
        float health = rivalCombatSystem.GetHealth();
        float full = rivalCombatSystem.GetBaseHealth();
        var after = Math.Clamp((health - damageAmount) / full, 0f, 1f);
        fadeTween?.Kill();
        trailTween?.Kill();
        hideCall?.Kill();
        fadeTween = Fade(1f).OnStart(() => healthBarRect.SetActive(true));
        fadeTween.Play();
        SetFill(healthImage, after);
        SetFill(damageEffectImage, Math.Clamp(health / full, 0f, 1f));
        trailTween = Tween.To(() => damageFill, value => SetFill(damageEffectImage, value), after, TrailDuration)
            .SetDelay(TrailDelay)
            .OnComplete(() => hideCall = Utils.DelayedCall(this, HideDelay, FadeOut));
        trailTween.Play();
    }

    private void FadeOut()
    {
        fadeTween?.Kill();
        fadeTween = Fade(0f).OnComplete(() => healthBarRect.SetActive(false));
        fadeTween.Play();
    }

    private Tweener<float> Fade(float to) => Tween.To(() => alpha, SetAlpha, to, FadeDuration);

    private void SetAlpha(float value)
    {
        alpha = value;
        foreach (var renderer in healthBarRenderers)
        {
            renderer.Color = renderer.Color.WithAlpha(value);
        }
    }

    private static void SetFill(Transform fill, float amount) => fill.LocalScale = new Vector3(amount, 1f, 1f);
}
