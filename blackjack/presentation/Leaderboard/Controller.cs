using Quorvex.Engine;

namespace Quorvex.BlackJack.Leaderboard;

/// <summary>The menu's leaderboard panel: the leaders' rows and the player's own row; no score service fills it yet.</summary>
public sealed class Controller : Component
{
    public UISystem[] leaderUISystems = [];
    public UISystem? myUISystem;
    public string defaultPersonaName = "Player";
    public Engine.Rendering.Sprite? defaultAvatar;
}
