namespace Quorvex.BlackJack.Hero;

/// <summary>The basic shot is drawn longer: its release sounds after 250 ms.</summary>
public sealed class CamoArcherAnimationSystem : FamilyAnimationSystem
{
    protected override int BasicReleaseShotDelayMs => 250;
}
