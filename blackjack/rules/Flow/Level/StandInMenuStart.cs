using Quorvex.Engine;

namespace Quorvex.BlackJack.Flow.Level;

/// <summary>Plays the stored level as the menu's Start button would; the main menu replaces it.</summary>
public sealed class StandInMenuStart : Component
{
    public bool autoPlay = true;

    protected override void Start()
    {
        if (autoPlay)
        {
            Play().Forget("Starting play");
        }
    }

    public static async Task Play()
    {
        var level = ScriptManager.levelController!;
        await level.PrepareLevel(LevelType.Current);
        level.StartRoundCycle().Forget("Round cycle");
    }
}
