namespace Quorvex.CUSTOM.Chase;

/// <summary>The chase scene's music.</summary>
public enum Musics
{
    Music = 0,
}
