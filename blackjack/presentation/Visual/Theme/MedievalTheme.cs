/*
 * Blinks up to two lights between intensities 2.75 and 3.5 while the theme is enabled. Each light
 * has its own tween and may be missing without stopping the other; disabling kills both.
 */
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Visual.Theme;

public sealed class MedievalTheme : BaseTheme
{
    public Light? leftLight;
    public Light? rightLight;

    private Tween? blinkLLightTween;
    private Tween? blinkRLightTween;

    public override ThemeType themeType { get; set; } = ThemeType.Medieval;

    protected override void OnEnable()
    {
        // Clears both tweens first, so a repeated enable never leaves two on one light.
        OnDisable();
        if (leftLight is not null)
        {
            blinkLLightTween = LoopingTween.Blink(leftLight, 2.75f, 3.5f, 0.6f);
        }
        if (rightLight is not null)
        {
            blinkRLightTween = LoopingTween.Blink(rightLight, 2.75f, 3.5f, 0.6f);
        }
    }

    protected override void OnDisable()
    {
        LoopingTween.Kill(ref blinkLLightTween);
        LoopingTween.Kill(ref blinkRLightTween);
    }
}
