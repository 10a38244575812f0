using Quorvex.BlackJack;
using Quorvex.BlackJack.Content;
using Quorvex.BlackJack.UI.Menu;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.Storage;
using Quorvex.Engine.UI;

namespace Quorvex.Game.Bench;

/// <summary>The card battler as a benchmark plays it: a fresh data folder, a seeded table and scripted keys.</summary>
public static class Battler
{
    private const int StandEvery = 30;
    private const int TokenEvery = 47;

    /// <summary>Prepares a first start (a fresh data folder, a seeded random source); call on the new host before it boots a game.</summary>
    public static void Prepare(int seed)
    {
        var folder = Path.Combine(Isolation.PrivateDataHome.Folder, "bench-" + Guid.NewGuid().ToString("N"));
        DataFolder.Path = folder;
        GameRandom.Use(new RandomSource(seed));
    }

    /// <summary>Boots the game; the player's keys come from the returned script, which <see cref="Play"/> fills.</summary>
    public static ScriptedInputSource Boot(GameHost host)
    {
        var keys = new ScriptedInputSource();
        InputSystem.Install(host, keys);
        BlackjackGame.Boot(host);
        return keys;
    }

    /// <summary>The player's part in a round, by the game's own keys: Stand now and then, the left token when offered.</summary>
    public static void Play(ScriptedInputSource keys, long frame)
    {
        if (frame % StandEvery == 0)
        {
            keys.Hold(Key.S, frame + 1, 2);
        }
        if (frame % TokenEvery == 0)
        {
            keys.Hold(Key.Digit1, frame + 1, 2);
        }
    }

    /// <summary>True once the menu is open and still.</summary>
    public static bool MenuReady => ScriptManager.menuUIController is { menuState: MenuState.Open } menu && !menu.animSystem.IsPlayingAnyMenuAnimation();

    /// <summary>Presses Start on the open menu; true when it took the click.</summary>
    public static bool PressStart() =>
        ScriptManager.menuUIController?.menuElems.startButton is { } start && UiEventSystem.Current.Click(start.GameObject) is not null;
}
