namespace Quorvex.Engine;

/// <summary>
/// The running host's random source. Each host starts from <see cref="Seed"/> (the app's --seed) or, without one,
/// from the clock; tests put in a scripted source with <see cref="Use"/>.
/// </summary>
public static class GameRandom
{
    public static int? Seed { get; set; }

    public static IRandomSource Source => GameHost.Current.GetOrAddService<IRandomSource>(
        static () => new RandomSource(Seed ?? Environment.TickCount));

    public static void Use(IRandomSource source) => GameHost.Current.SetService(source);
}
