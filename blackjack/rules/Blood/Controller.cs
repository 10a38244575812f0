using Quorvex.BlackJack.Hero;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Blood;

/// <summary>Throws the drops of a hit from the hit hero into the gauge.</summary>
public sealed class Controller : Component
{
    public const int DropSpacingMs = 125;
    public const float SpreadRadius = 0.25f;

    public PoolSystem bloodPoolSystem => ScriptManager.bloodPoolSystem!;

    public bool useTestBloods => ScriptManager.testController?.CanUseTestBloods() == true;

    /// <summary>Drops are taken from the pool only while the gauge can take them, so none is left hanging.</summary>
    public async Task CreateBloodByAttack(IHeroAvatar attackerHero, IHeroAvatar defenderHero, (int damage, AnimType tier) attack)
    {
        var random = GameRandom.Source;
        var defenderIsAllyKing = defenderHero.team == Team.Ally && defenderHero.order == Order.Middle;
        var count = BloodRules.DropCount(attackerHero.team, defenderIsAllyKing, attack.damage, attack.tier, useTestBloods, random);
        var gauge = ScriptManager.bloodGaugeController!;
        for (var i = 0; i < count; i++)
        {
            if (!gauge.IsGaugeFull())
            {
                var drop = bloodPoolSystem.CallOneBlood();
                drop.Transform.Position = defenderHero.mainPosition + random.OnUnitSphere * SpreadRadius;
                drop.JumpToGauge();
            }
            await Delay.Milliseconds(DropSpacingMs);
        }
    }
}
