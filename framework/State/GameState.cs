namespace Quorvex;

/// <summary>What the player is doing; every change is published as <see cref="OnChangeGameState"/>.</summary>
public enum GameState
{
    None = 0,
    Paused = 1,
    PreparingToPlay = 2,
    EndOfStage = 3,
    MainMenu = 4,
    Playing = 5,
    Loading = 6,
    WatchingAd = 7,
    WarningRule = 8,
    Popup = 9,
    Tutorial = 10,
}
