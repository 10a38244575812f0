/*
 * Moves a single drop in one of two ways and hands it back to the blood pool on arrival.
 * JumpToGauge adds to the gauge when the drop lands, while MoveToAbilitySpawn takes a token's
 * share out of the gauge as the drop leaves.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Blood;

/// <summary>One drop of blood on its way to the gauge or from it to an ability token.</summary>
public sealed class System : Component
{
    public const float JumpDuration = 0.7f;
    public const float MoveDuration = 0.25f;
    /// <summary>
    /// A full gauge pays for tokens in steps of 1, 0.65, 0.3 and then 0, where ReduceTheGauge
    /// clamps.
    /// </summary>
    public const float TokenShare = 0.35f;

    public float trailWidthMultiplier = 1f;
    private Tweener<Vector3>? moveTweener;

    public void JumpToGauge()
    {
        var gauge = ScriptManager.bloodGaugeController!;
        if (gauge.IsGaugeFull())
        {
            return;
        }
        trailWidthMultiplier = 0.08f;
        Transform.Jump(gauge.GetGaugeWorldPosByCam(), 1.5f, 1, JumpDuration).SetEase(Ease.Linear)
            .OnStart(() => ScriptManager.soundController?.Play(SFX.AbilityBlood, 0))
            .OnComplete(() =>
            {
                ScriptManager.bloodPoolSystem!.ReturnBlood(this);
                // The drop counts on landing, not on launch. Drops still in flight when the gauge
                // becomes full are ignored by FillTheGauge.
                gauge.FillTheGauge(1);
            })
            .Play();
    }

    public async Task MoveToAbilitySpawn(Vector3 targetVector)
    {
        var gauge = ScriptManager.bloodGaugeController!;
        var from = gauge.GetGaugeWorldPosByCam();
        moveTweener ??= Transform.Move(targetVector, MoveDuration).SetEase(Ease.Linear).SetAutoKill(false)
            .OnPlay(() => ScriptManager.soundController?.Play(SFX.AbilityBlood, 2))
            .OnComplete(() => ScriptManager.bloodPoolSystem!.ReturnBlood(this));
        trailWidthMultiplier = 0.12f;
        gauge.ReduceTheGauge(TokenShare);
        // A reused drop keeps its old end points, so both are set anew before each restart.
        moveTweener.ChangeValues(from, targetVector);
        moveTweener.Restart();
        moveTweener.Play();
        await Delay.Seconds(MoveDuration);
    }
}
