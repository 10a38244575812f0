namespace Quorvex.BlackJack.Leaderboard;

/// <summary>One leaderboard row: the player's name, score, rank and avatar picture.</summary>
public sealed record PlayerInfo(string name, long score, int rank, Engine.Rendering.Sprite? avatar);
