using Quorvex.BlackJack.Content;
using Quorvex.Cars.Content;
using Quorvex.RACE.Content;
using Quorvex.Engine;
using Quorvex.Snake.Content;
using Quorvex.CUSTOM.Pelmarsh;
using Quorvex.Vehicle.Sandbox;

namespace Quorvex.App;

/// <summary>The games the program can start, one row each; the command line, its help and the shells all read it.</summary>
public static class GameShellTable
{
    public const string DefaultGame = "blackjack";

    public static readonly GameShell[] Rows =
    [
        new("blackjack", (host, tune) => BlackjackGame.Boot(host, tune), "the card battler"),
        new("chase", (host, tune) => ChaseGame.Boot(host, tune), "police and thieves through a city with traffic: arrest or flee, roles swap every round, for one or two players"),
        new("stunt", (host, tune) => StuntGame.Boot(host, tune), "the stunt arena: ramps, a pool, pins, balls and stars that buy new cars, for one or two players"),
        new("snake", (host, tune) => SnakeGame.Boot(host, tune), "snake round a tower: steer, boost, break the numbered rings"),
        new("octopus", (host, tune) => OctopusGame.Boot(host, tune), "an octopus swimming the sea floor, breaking what it touches"),
        new("garage", (host, _) => GarageGame.Boot(host), "the car garage: paint, rims, parts, upgrades and suspension, kept between runs"),
        new("sandbox", (host, _) => SandboxGame.Boot(host), "the vehicle sandbox: a road, grass, a ramp and a wall; every driving key answers, F5 records and F6 replays"),
        new("template", (host, tune) => RaceTemplateGame.Boot(host, tune), "the template scene on the race scene's scope"),
    ];

    /// <summary>The names of the rows, comma separated, for messages.</summary>
    public static string Names => string.Join(", ", Array.ConvertAll(Rows, row => row.Name));

    /// <summary>The message for a game name that is not a row.</summary>
    public static string UnknownGame => $"--game needs one of: {Names}.";

    public static GameShell? Find(string name) => Array.Find(Rows, row => row.Name == name);

    /// <summary>One indented line per row: the name and its help.</summary>
    public static string HelpLines(string indent)
    {
        var width = 0;
        foreach (var row in Rows)
        {
            width = Math.Max(width, row.Name.Length);
        }
        return string.Join(Environment.NewLine, Array.ConvertAll(Rows, row => indent + row.Name.PadRight(width + 2) + row.Help));
    }
}
