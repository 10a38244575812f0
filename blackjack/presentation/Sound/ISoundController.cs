namespace Quorvex.BlackJack.Sound;

/// <summary>Plays a sound id now or after a game-time delay; some ids take a small data value.</summary>
public interface ISoundController
{
    void Play(SFX soundType, int data = 0);

    void Play(SFX soundType, int delayMs, int data);
}
