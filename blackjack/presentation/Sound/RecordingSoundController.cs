/*
 * Keeps a list of sound requests with their data and game time instead of making them audible.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Sound;

/// <summary>A silent sound facade that records what was played and when (game time).</summary>
public sealed class RecordingSoundController : Component, ISoundController
{
    private readonly List<(SFX sound, int data, double time)> played = [];

    public IReadOnlyList<(SFX sound, int data, double time)> Played => played;

    public void Play(SFX soundType, int data = 0) => played.Add((soundType, data, GameHost.Current.Clock.Time));

    /// <summary>
    /// Nothing is recorded until the delay has passed, so the entry carries the later time and
    /// follows sounds played meanwhile.
    /// </summary>
    public void Play(SFX soundType, int delayMs, int data) => PlayLater(soundType, delayMs, data).Forget("Delayed sound");

    private async Task PlayLater(SFX soundType, int delayMs, int data)
    {
        await Delay.Milliseconds(delayMs);
        Play(soundType, data);
    }
}
