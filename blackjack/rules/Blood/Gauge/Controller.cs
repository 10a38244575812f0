/*
 * Keeps the blood gauge's real value and animates what is shown of it. totalFillPercent changes at
 * once and answers IsGaugeFull, while fillLevel follows through a tween. Filling, reducing and
 * resetting each have their own tweener, which is created on first use and then replayed with new
 * end points. When a fill animation completes, ShineTheGauge pulses the brightness and picks its
 * sound by whether the gauge is full.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Blood.Gauge;

/// <summary>The blood gauge: full at 1, when the next round offers an ability.</summary>
public sealed class Controller : Component
{
    public const float RestingBrightness = 12.5f;

    public const float CameraDistance = 10f;

    /// <summary>Where the gauge sits on the screen.</summary>
    public Engine.UI.RectTransform? gaugeRect;
    public float totalFillPercent;
    public float fillLevel;
    public float brightness;
    private Tweener<float>? fillTweener;
    private Tweener<float>? reduceTweener;
    private Tweener<float>? resetTweener;
    private Tween? shineTweener;

    protected override void Start()
    {
        fillLevel = 0f;
        brightness = RestingBrightness;
        totalFillPercent = ScriptManager.testController?.CanGetTokensAtStart() == true ? 1f : 0f;
    }

    public bool IsGaugeFull() => totalFillPercent >= 1f;

    public void FillTheGauge(int bloodAmount)
    {
        if (IsGaugeFull())
        {
            return;
        }
        var old = totalFillPercent;
        // With 4 seated gamblers one drop adds 1 / 6, about 0.17, so the sixth drop fills an empty
        // gauge.
        totalFillPercent = BloodRules.Fill(old, bloodAmount, ScriptManager.seatingController!.GetSeatingGamblerCount());
        if (fillTweener is null)
        {
            // Without SetAutoKill(false) the finished tweener could not be replayed for the next
            // drop. The callbacks are attached here once and stay with it.
            fillTweener = FillTween(0.25f).SetAutoKill(false);
            fillTweener.OnStart(() => ScriptManager.soundController?.Play(SFX.AbilityBlood, 1)).OnComplete(ShineTheGauge);
        }
        Replay(fillTweener, old, totalFillPercent);
    }

    public void ReduceTheGauge(float reducePercent)
    {
        var old = totalFillPercent;
        totalFillPercent = Math.Clamp(old - reducePercent, 0f, 1f);
        reduceTweener ??= FillTween(0.25f).SetAutoKill(false);
        Replay(reduceTweener, old, totalFillPercent);
    }

    public void ResetGauge()
    {
        resetTweener ??= FillTween(0.5f).SetAutoKill(false);
        // Starts from the level on display, not from totalFillPercent, because an unfinished tween
        // may have left the two apart.
        Replay(resetTweener, fillLevel, 0f);
        totalFillPercent = 0f;
    }

    public void ShineTheGauge()
    {
        var full = IsGaugeFull();
        // An unfinished pulse has to go first, or two tweens would write brightness at the same
        // time.
        shineTweener?.Kill();
        // Two yoyo loops lead up to the peak and back to the starting brightness, so a full gauge
        // pulses for 1 s and a partial one for 0.4 s.
        shineTweener = Tween.To(() => brightness, v => brightness = v, full ? 35f : 25f, full ? 0.5f : 0.2f)
            .SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        shineTweener.Play();
        if (full)
        {
            ScriptManager.soundController?.Play(SFX.AbilityGauge);
        }
        else
        {
            ScriptManager.soundController?.Play(SFX.AbilityBlood, 1);
        }
    }

    /// <summary>Where drops fly to.</summary>
    /// <summary>The gauge's screen point, 10 units in front of the main camera; drops fly there to look as if they enter it.</summary>
    public Vector3 GetGaugeWorldPosByCam()
    {
        var camera = ScriptManager.cameraController?.mainCamera ?? Engine.Rendering.Camera.Main;
        // Without a screen rectangle or a camera there is nothing to project, so the component's
        // own position serves as the target.
        if (gaugeRect is null || camera is null)
        {
            return Transform.Position;
        }
        var screen = gaugeRect.ScreenBounds.Center;
        return camera.ScreenToWorldPoint(new Vector3(screen, CameraDistance));
    }

    private Tweener<float> FillTween(float duration) => Tween.To(() => fillLevel, v => fillLevel = v, 0f, duration).SetEase(Ease.Linear);

    private static void Replay(Tweener<float> tweener, float from, float to)
    {
        tweener.ChangeValues(from, to);
        tweener.Restart();
        tweener.Play();
    }
}
