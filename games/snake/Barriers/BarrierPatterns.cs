namespace Quorvex.CUSTOM.Spirel;

/// <summary>The nine special rings and the finish ring rule: each gives ten hidden flags, ten obstacle flags and ten healths.</summary>
public static class BarrierPatterns
{
    public const int Count = 9;

    private static readonly int[] AllTen = [1, 1, 1, 1, 1, 1, 1, 1, 1, 1];
    private static readonly int[] None = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
    private static readonly int[] Middles = [0, 0, 1, 1, 0, 0, 0, 1, 1, 0];

    private static readonly int[][] Healths =
    [
        [3, 3333, 3, 3333, 3, 3333, 3, 3333, 3, 3333],
        [5000, 2500, 1000, 500, 5, 5000, 2500, 1000, 500, 5],
        [4, 4444, 4, 444, 4, 444, 4, 4444, 4, 444],
        [5555, 4444, 333, 22, 7, 5555, 4444, 333, 22, 7],
        [1111, 1, 1111, 1, 1111, 1, 1111, 1, 1111, 1],
        [9999, 9999, 9999, 9999, 9999, 9999, 9999, 9999, 9999, 9999],
        [5, 555, 5555, 555, 5, 5, 555, 5555, 555, 5],
        [111, 5555, 5555, 111, 1, 111, 5555, 5555, 111, 1],
        [2, 222, 2222, 222, 2, 2, 222, 2222, 222, 2],
    ];

    private static readonly int[][] Hidden =
    [
        None, None, None, [0, 0, 0, 0, 1, 0, 0, 0, 0, 1], None, [0, 1, 0, 1, 0, 1, 0, 1, 0, 1], None, None, None,
    ];

    private static readonly int[][] Obstacles = [AllTen, Middles, AllTen, Middles, AllTen, AllTen, None, Middles, AllTen];

    /// <summary>Pattern 0 to 8; copies, so a caller may change them.</summary>
    public static int[][] GetSpecialProps(int pattern) => [[.. Hidden[pattern]], [.. Obstacles[pattern]], [.. Healths[pattern]]];

    /// <summary>
    /// Finish ring number <paramref name="ring"/> (from 1) of the played 0-based level <paramref name="level"/>: no
    /// hidden block, all obstacles, and healths growing every second ring.
    /// </summary>
    public static int[][] GetBonusProps(int ring, int level)
    {
        var random = Engine.GameRandom.Source;
        var healths = new int[10];
        for (var i = 0; i < 10; i++)
        {
            var a = ring / 2 * 100 + 10 * level;
            var b = random.Range(1, a / 10 + 5);
            healths[i] = a + 10 + (a > 10 ? 10 * b : 0);
        }
        return [[.. None], [.. AllTen], healths];
    }
}
