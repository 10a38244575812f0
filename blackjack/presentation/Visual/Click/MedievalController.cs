/*
 * Animates the click marker: it drops onto the point, plays two sounds and then shows a trace.
 * PlayObjectEffect starts the tween, whose completion calls PlayTraceEffect.
 */
using System.Numerics;
using Quorvex.BlackJack.Sound;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Visual.Click;

/// <summary>A marker falls onto the clicked point at a random yaw and leaves its trace there until the next click.</summary>
public sealed class MedievalController : BaseController
{
    public const float DropHeight = 2f;
    public const float DropSeconds = 0.25f;
    public const int SecondSoundDelayMs = 125;
    public const float TraceHeight = 0.095f;
    public static readonly Vector3 TraceScale = new(0.085f, 0.17f, 0.1f);

    public float randomEulerValue;
    public Tween? clickTween;

    public override void PlayObjectEffect(Vector3 hitPoint)
    {
        // The previous drop moves the same object, so it has to end before a new one starts.
        clickTween?.Kill();
        // Kept in a field because the trace must later be laid at the same yaw as the marker.
        randomEulerValue = GameRandom.Source.Range(-60, 60);
        var drop = clickObject!;
        drop.Position = hitPoint;
        drop.Rotation = Rotation.Euler(45f, randomEulerValue, 0f);
        // Up depends on the rotation, so that is set first. At a 45 degree tilt the 2 units put
        // the start about 1.41 above the point and 1.41 to the side.
        drop.Position += drop.Up * DropHeight;
        var trace = clickTrace!;
        trace.GameObject.SetActive(false);
        trace.Position = hitPoint;
        var tween = drop.Move(hitPoint, DropSeconds)
            .OnStart(PlayClickSounds)
            .OnComplete(() => PlayTraceEffect(hitPoint));
        clickTween = tween;
        tween.Play();
    }

    public override void PlayTraceEffect(Vector3 hitPoint)
    {
        var trace = clickTrace!;
        trace.Position = hitPoint with { Y = TraceHeight };
        trace.Rotation = Rotation.Euler(90f, randomEulerValue, 0f);
        trace.LocalScale = TraceScale;
        trace.GameObject.SetActive(true);
    }

    private static void PlayClickSounds()
    {
        ScriptManager.soundController?.Play(SFX.TableClick, 0);
        // The second sound comes 125 ms in, halfway through the 0.25 second drop.
        ScriptManager.soundController?.Play(SFX.TableClick, SecondSoundDelayMs, 1);
    }
}
