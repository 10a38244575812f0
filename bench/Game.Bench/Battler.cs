using Quorvex.BlackJack;
using Quorvex.BlackJack.Content;
using Quorvex.BlackJack.Player;
using Quorvex.BlackJack.UI.Menu;
using Quorvex.Engine;
using Quorvex.Engine.Storage;
using Quorvex.Engine.UI;

namespace Quorvex.Game.Bench;

/// <summary>The card battler as a benchmark plays it: a fresh data folder, a seeded table and scripted choices.</summary>
public static class Battler
{
    /// <summary>Prepares a first start on level one; call on the new host before it boots the game.</summary>
    public static void Prepare(int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-bench-" + Guid.NewGuid().ToString("N"));
        DataFolder.Path = folder;
        GameRandom.Use(new RandomSource(seed));
        BlackjackSceneBuilder.ActionSource = go => go.AddComponent<ScriptedActionController>();
    }

    /// <summary>True once the menu is open and still.</summary>
    public static bool MenuReady => ScriptManager.menuUIController is { menuState: MenuState.Open } menu && !menu.animSystem.IsPlayingAnyMenuAnimation();

    /// <summary>Presses Start on the open menu; true when it took the click.</summary>
    public static bool PressStart() =>
        ScriptManager.menuUIController?.menuElems.startButton is { } start && UiEventSystem.Current.Click(start.GameObject) is not null;
}
