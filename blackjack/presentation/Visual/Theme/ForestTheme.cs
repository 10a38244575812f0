/*
 * Blinks the right light between intensities 6 and 7.5 while the theme is enabled, and kills that
 * tween on disable; without a light nothing runs.
 */
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Visual.Theme;

public sealed class ForestTheme : BaseTheme
{
    public Light? rightLight;

    private Tween? blinkRLightTween;

    public override ThemeType themeType { get; set; } = ThemeType.Forest;

    protected override void OnEnable()
    {
        // A tween left from an earlier enable would drive the same light as the new one.
        LoopingTween.Kill(ref blinkRLightTween);
        if (rightLight is not null)
        {
            blinkRLightTween = LoopingTween.Blink(rightLight, 6f, 7.5f, 0.6f);
        }
    }

    protected override void OnDisable() => LoopingTween.Kill(ref blinkRLightTween);
}
