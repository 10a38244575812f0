namespace Quorvex.RACE;

/// <summary>The race music list; the race games play none of their own.</summary>
public enum Musics
{
}
