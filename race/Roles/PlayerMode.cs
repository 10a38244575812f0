namespace Quorvex.RACE;

/// <summary>How a race scene is played; None until the menu chooses.</summary>
public enum PlayerMode
{
    None = 0,
    Singleplayer = 1,
    LocalMultiplayer = 2,
}
