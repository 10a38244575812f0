/*
 * Checks that forcing a level of a LodGroup leaves just that level's object active.
 */
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Rendering;

public sealed class LodGroupTests : HostTest
{
    [Fact]
    public void A_forced_level_shows_alone_and_an_unknown_level_shows_them_all()
    {
        var root = new GameObject("Figure");
        GameObject[] levels = [new("Fine", root.Transform), new("Coarse", root.Transform)];
        var group = root.AddComponent<LodGroup>(g => g.levels = levels);

        group.ForceLOD(1);
        Assert.Equal([false, true], levels.Select(l => l.ActiveSelf));

        // Only indices 0 and 1 exist, so 5 resets ForcedLevel to -1 and reactivates both objects.
        group.ForceLOD(5);
        Assert.Equal(-1, group.ForcedLevel);
        Assert.Equal([true, true], levels.Select(l => l.ActiveSelf));
    }
}
