namespace Quorvex.CUSTOM.Stunt;

/// <summary>The stunt arena's music.</summary>
public enum Musics
{
    VibrantMusic = 0,
}
