/*
 * Picks the rank and suit of a dealt card by a weighted draw. Each pick copies the base weights,
 * gives the ranks that would lift the hand to a favoured total a weight from StreakChances, then
 * walks a running sum up to a random number. The streak is fed by the level controller's win and
 * lose events, so it changes between levels, not between cards. Base weights set from outside stay
 * in force until they are set again or reset.
 */
using Quorvex.Engine;
using Quorvex.BlackJack.Flow.Level;
using R3;

namespace Quorvex.BlackJack.Card.Dealing;

/// <summary>Draws a dealt card's rank by weights that favour totals at or just below the blackjack value.</summary>
public sealed class RandomGenerator
{
    public const int DEFAULT_CHANCE = 24;

    private static readonly Numbers[] Ranks = Enum.GetValues<Numbers>();

    private readonly IRandomSource random;
    private readonly Dictionary<int, Numbers[]> numbersByValue = [];
    private readonly HashSet<Numbers> valuableRanks = [];
    private readonly IDisposable? loseStreakSub;
    private readonly IDisposable? winStreakSub;
    private Dictionary<Numbers, int>? baseNumberChances;
    private Dictionary<Numbers, int>? allNumberChances;

    public RandomGenerator(IRandomSource random, ILevelController? levelController)
    {
        this.random = random;
        numbersByValue[1] = [Numbers.Num1];
        for (var value = 2; value <= 9; value++)
        {
            // Ranks count from 0, so value 7 maps to 6, which is Num7. The ace is listed under
            // both 1 and 11.
            numbersByValue[value] = [(Numbers)(value - 1)];
        }
        numbersByValue[10] = [Numbers.Num10, Numbers.Jack, Numbers.Queen, Numbers.King];
        numbersByValue[11] = [Numbers.Num1];
        if (levelController is not null)
        {
            // A loss clears the wins and a win clears the losses: three losses give -3, and one
            // win after that gives +1.
            loseStreakSub = levelController.OnLoseLevel.Subscribe(_ => streakCounts = (0, streakCounts.losses + 1));
            winStreakSub = levelController.OnWinLevel.Subscribe(_ => streakCounts = (streakCounts.wins + 1, 0));
        }
    }

    public (int wins, int losses) streakCounts { get; private set; }

    public Dictionary<Numbers, int> BaseNumberChances => baseNumberChances ??= GetDefaultBaseChances();

    /// <summary>The weights of the last pick.</summary>
    public IReadOnlyDictionary<Numbers, int> AllNumberChances => allNumberChances ??= new Dictionary<Numbers, int>(BaseNumberChances);

    public (Numbers number, Symbols symbol) Pick(int curHandValue, Team team)
    {
        var symbol = Utils.RandomEnumValue<Symbols>();
        var chances = new Dictionary<Numbers, int>(BaseNumberChances);
        allNumberChances = chances;

        var chance = StreakChances.For(streakCounts.wins - streakCounts.losses, team);
        var b = Selection.Controller.blackjackValue;
        valuableRanks.Clear();
        // With 21 as the limit and 13 in hand, the needed values are 8, 7, 6, 5, 4 and -2; the
        // last has no entry and is skipped.
        foreach (var total in (ReadOnlySpan<int>)[b, b - 1, b - 2, b - 3, b - 4, b - 10])
        {
            if (numbersByValue.TryGetValue(total - curHandValue, out var ranks))
            {
                valuableRanks.UnionWith(ranks);
            }
        }
        foreach (var rank in valuableRanks)
        {
            // A base weight of 0 is left alone, so a rank ruled out by SetBaseChances cannot come
            // back as a valuable one.
            if (chances[rank] != 0)
            {
                chances[rank] = chance;
            }
        }

        var sum = 0;
        foreach (var weight in chances.Values)
        {
            sum += weight;
        }
        // For an ally with 13 in hand, no streak and default weights, the sum is 5 * 30 + 8 * 24 =
        // 342, so r is 1 to 342. If all weights are 0, no rank reaches 1 and the method throws.
        var r = sum > 0 ? random.Range(1, sum + 1) : 1;
        var running = 0;
        foreach (var (rank, weight) in chances)
        {
            running += weight;
            if (running >= r)
            {
                return (rank, symbol);
            }
        }
        throw new InvalidOperationException("Didn't get a random number");
    }

    public void ResetToDefaultBaseChances() => baseNumberChances = GetDefaultBaseChances();

    /// <summary>
    /// The copy keeps later changes by the caller out. The table needs an entry for each rank, as
    /// Pick looks up valuable ranks directly.
    /// </summary>
    public void SetBaseChances(Dictionary<Numbers, int> newBaseChances) => baseNumberChances = new Dictionary<Numbers, int>(newBaseChances);

    public Dictionary<Numbers, int> GetDefaultBaseChances()
    {
        var table = new Dictionary<Numbers, int>(Ranks.Length);
        foreach (var rank in Ranks)
        {
            table[rank] = DEFAULT_CHANCE;
        }
        return table;
    }
}
