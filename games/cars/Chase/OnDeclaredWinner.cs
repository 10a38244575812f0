namespace Quorvex.CUSTOM.Chase;

/// <summary>The round's winning side and its reward after the popup (doubled when the ad paid out).</summary>
public readonly record struct OnDeclaredWinner(ChaseRole winnerRole, int reward);
