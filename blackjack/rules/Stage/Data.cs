namespace Quorvex.BlackJack.Stage;

/// <summary>The line-up of one stage.</summary>
public sealed class Data
{
    public int stageNumber;
    public Gambler.Data[] enemyDatas = NewLineup(Team.Enemy);
    public Gambler.Data[] allyDatas = NewLineup(Team.Ally);

    /// <summary>The first team whose king is not seated; a level ends only when a king dies.</summary>
    public Team? TeamWithoutKing()
    {
        foreach (var (team, lineup) in (ReadOnlySpan<(Team, Gambler.Data[])>)[(Team.Enemy, enemyDatas), (Team.Ally, allyDatas)])
        {
            if (Array.FindIndex(lineup, d => d.isActive && d.order == Order.Middle && d.team == team) < 0)
            {
                return team;
            }
        }
        return null;
    }

    private static Gambler.Data[] NewLineup(Team team)
    {
        var lineup = new Gambler.Data[SeatOrders.SeatsPerTeam];
        for (var i = 0; i < lineup.Length; i++)
        {
            lineup[i] = new Gambler.Data { team = team, order = (Order)i };
        }
        return lineup;
    }
}
