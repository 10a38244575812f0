using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>The chase scene's assets: the race scene's, and the playing-area templates of each size.</summary>
public class ChaseSceneAssetContainer : RaceSceneAssetContainer
{
    public const string OutOfRange = "Area number out of range!";

    public Dictionary<AreaSize, Template[]> areaContainersBySize = new()
    {
        [AreaSize.Small] = [],
        [AreaSize.Middle] = [],
        [AreaSize.Big] = [],
    };

    private int? cachedTotal;

    public int totalAreaCount => cachedTotal ??= CountAreas();

    public override void ResetToDefaults()
    {
        base.ResetToDefaults();
        cachedTotal = null;
    }

    public Template? GetArea(int areaNumber) => Locate(areaNumber)?.template;

    /// <summary>The template for the area number with the size of the array it sits in; the numbers wrap after the last area.</summary>
    public (Template template, AreaSize size)? Locate(int areaNumber)
    {
        var total = totalAreaCount;
        var n = areaNumber;
        if (n < 0)
        {
            Log.Error(OutOfRange);
            return null;
        }
        if (total != 0)
        {
            n %= total;
        }
        foreach (var size in Sizes)
        {
            var areas = AreasOf(size);
            if (n < areas.Length)
            {
                return (areas[n], size);
            }
            n -= areas.Length;
        }
        Log.Error(OutOfRange);
        return null;
    }

    public Template[] AreasOf(AreaSize size) => areaContainersBySize.TryGetValue(size, out var areas) && areas is not null ? areas : [];

    private static readonly AreaSize[] Sizes = [AreaSize.Small, AreaSize.Middle, AreaSize.Big];

    private int CountAreas()
    {
        var total = 0;
        foreach (var size in Sizes)
        {
            total += AreasOf(size).Length;
        }
        return total;
    }
}
