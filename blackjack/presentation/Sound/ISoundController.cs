namespace Quorvex.BlackJack.Sound;

/// <summary>Plays a sound id now or after a game-time delay; some ids take a small data value (an int, a float or an enumeration value).</summary>
public interface ISoundController
{
    void Play(SFX soundType, object? data = null);

    void Play(SFX soundType, int delayMs, object? data);
}
