/*
 * Turns a moon endlessly and shakes a lustre while the theme is enabled. Both transforms must be
 * assigned, or neither moves; disabling kills both tweens.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Visual.Theme;

public sealed class VampireTheme : BaseTheme
{
    public Transform? moonT;
    public Transform? lustreT;

    private Tween? lustreRotTweener;
    private Tween? moonRotTweener;

    public override ThemeType themeType { get; set; } = ThemeType.Vampire;

    protected override void OnEnable()
    {
        OnDisable();
        if (moonT is null || lustreT is null)
        {
            return;
        }
        // Both tweens start from the current rotation, so an angle left by a killed tween would
        // otherwise carry over into the next run.
        moonT.Rotation = Quaternion.Identity;
        lustreT.Rotation = Quaternion.Identity;
        lustreRotTweener = LoopingTween.Start(lustreT.ShakeRotation(3f, 3f, 0, 90f, true, ShakeRandomness.Full).SetLoops(-1, LoopType.Yoyo));
        // A full turn ends where it began, so restarting the loop shows no jump.
        moonRotTweener = LoopingTween.Start(moonT.Rotate(new Vector3(0f, 360f, 0f), 40f, RotateMode.WorldAxisAdd).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart));
    }

    protected override void OnDisable()
    {
        LoopingTween.Kill(ref lustreRotTweener);
        LoopingTween.Kill(ref moonRotTweener);
    }
}
