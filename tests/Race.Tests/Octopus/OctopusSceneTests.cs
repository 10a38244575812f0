/*
 * Runs the octopus scene and checks that the swimmer breaks the breakable things, in a slow
 * sequence, and leaves other colliders alone. Boot must come first: it steps the host until the
 * scene is active and holds an OctopusSwim, then returns the breakables. State is read from which
 * of the two child objects, intact or fractured, is active.
 */
using System.Numerics;
using Quorvex.CUSTOM.Abyssor;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Octopus;

public sealed class OctopusSceneTests : RaceTest
{
    private DestructibleProp[] Boot()
    {
        OctopusGame.Boot(Host);
        Assert.True(Host.RunUntil(() => Host.Scenes.ActiveScene?.Name == "AbyssorScene" && GameObject.FindFirstOfType<OctopusSwim>() is not null, 600, Frame),
            string.Join("\n", Logs.Errors));
        Step();
        return GameObject.FindAllOfType<DestructibleProp>();
    }

    private static bool Broken(DestructibleProp thing) => !thing.intactT.GameObject.ActiveSelf && thing.fracturedT.GameObject.ActiveSelf;

    [Fact]
    public void The_octopus_breaks_the_intact_things_it_swims_through_one_after_another()
    {
        var things = Boot();
        Assert.True(things.Length >= 10, $"{things.Length} breakables");
        Assert.All(things, t => Assert.Equal("Intact", Layers.LayerToName(t.intactT.GameObject.Layer)));
        Assert.DoesNotContain(things, Broken);

        var counts = new List<int>();
        // Takes one sample per second and stops once all are broken. After 120 samples it gives
        // up, and the equality check below fails.
        for (var second = 0; second < 120 && (counts.Count == 0 || counts[^1] < things.Length); second++)
        {
            Seconds(1f);
            counts.Add(things.Count(Broken));
        }
        var seen = string.Join(",", counts);
        Assert.Equal(things.Length, counts[^1]);
        // A watcher sees it go from thing to thing: two thirds are still whole after 10 s, and no two break within two seconds.
        Assert.True(counts[9] <= things.Length / 3, seen);
        // Compares samples two seconds apart: 3, 3, 4 passes, while 3, 4, 5 fails because two
        // things broke in that span.
        for (var i = 2; i < counts.Count; i++)
        {
            Assert.True(counts[i] - counts[i - 2] <= 1, seen);
        }
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_collider_on_another_layer_touching_the_detector_changes_nothing()
    {
        Boot();
        var detector = GameObject.FindFirstOfType<OctopusSwim>()!;
        // The decoy has a breakable's shape, an active child with a collider beside an inactive
        // one, but is never put on the Intact layer. A detector that ignored layers could swap the
        // two.
        var decoy = new GameObject("Decoy");
        var whole = new GameObject("Whole", decoy.Transform);
        whole.AddComponent<BoxCollider>();
        var spare = new GameObject("Spare", decoy.Transform);
        spare.SetActive(false);
        decoy.Transform.Position = detector.Transform.Position + new Vector3(0f, 0.4f, 0f);
        Step(5);
        Assert.True(whole.ActiveSelf);
        Assert.False(spare.ActiveSelf);
    }
}
