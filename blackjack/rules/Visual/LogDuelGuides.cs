using Quorvex.Engine;

namespace Quorvex.BlackJack.Visual;

/// <summary>Keeps what the indicator and the line point at, without drawing; the duel visuals replace it.</summary>
public sealed class LogDuelGuides : Component, IDuelGuides
{
    public Gambler.Controller? indicated;
    public (Gambler.Controller from, Gambler.Controller? to)? line;

    public void ShowIndicator(Gambler.Controller gambler) => indicated = gambler;

    public void CloseIndicator() => indicated = null;

    public void ShowLine(Team? fromTeam, Gambler.Controller from, Team? toTeam, Gambler.Controller? to) => line = (from, to);

    public void CloseLine() => line = null;
}
