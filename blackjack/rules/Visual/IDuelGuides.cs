namespace Quorvex.BlackJack.Visual;

/// <summary>The turn indicator and the duel line the round shows during a duel.</summary>
public interface IDuelGuides
{
    void ShowIndicator(Gambler.Controller gambler);

    void CloseIndicator();

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/>, or towards the king point of <paramref name="toTeam"/> when the seat is empty.</summary>
    void ShowLine(Team? fromTeam, Gambler.Controller from, Team? toTeam, Gambler.Controller? to);

    void CloseLine();
}
