/*
 * Checks that breakable props fly apart when the car hits them, vanish, and return whole, and that
 * AutoRotate turns its object at the given rate. The prop tests boot the sandbox first, since Hit
 * needs the user's car from the flow. Hit brings car and prop together until the prop breaks.
 * Tests then step through time and read the prop's state from which of its child objects are
 * active.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Race.Tests.Sandbox;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Props;

public sealed class DestructiblePropTests : SandboxTest
{
    private static readonly Vector3 Away = new(400f, 0f, 400f);

    /// <summary>Stands the prop in the user's car's way until it breaks, then lifts the car clear of the flying parts.</summary>
    private void Hit(CommonDestructibleProp prop)
    {
        var car = Flow.User.transform;
        // Held still, so that every hit finds the car where the last one left it.
        Flow.User.rigid.IsKinematic = true;
        // Sets the height afresh, because the previous hit left the car 30 units up, where a
        // kinematic body stays.
        car.SetPositionAndRotation(new Vector3(car.Position.X, Ground, car.Position.Z), Quaternion.Identity);
        // Ground is 0.3 above the crossing, so taking 0.3 off again stands the prop at the height
        // of the road.
        prop.Transform.Position = new Vector3(car.Position.X, Ground - 0.3f, car.Position.Z);
        Assert.True(Host.RunUntil(() => !prop.entireT.GameObject.ActiveSelf, 30, Frame), prop.Name + " did not break");
        car.Position += new Vector3(0f, 30f, 0f);
    }

    private float Ground => RoadGrid.Crossing(2, 1).Y + 0.3f;

    /// <summary>
    /// Needs the whole body and shadow shown and the parts hidden. As a false result can come from
    /// any of the three, the tests also check them singly where it matters.
    /// </summary>
    private static bool Whole(CommonDestructibleProp prop) =>
        prop.entireT.GameObject.ActiveSelf && prop.shadowT!.GameObject.ActiveSelf && !prop.partsParentT.GameObject.ActiveSelf;

    public static TheoryData<string> Props => new() { "Cone", "Fence", "Barrel" };

    private static CommonDestructibleProp Make(string kind) => kind switch
    {
        "Cone" => RacePropContent.Cone(null, Away),
        "Fence" => RacePropContent.Fence(null, Away, 90f),
        _ => RacePropContent.Barrel(null, Away),
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void A_hit_prop_flies_apart_for_three_seconds_is_gone_five_and_stands_whole_again_with_its_parts_in_place(string kind)
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var prop = Make(kind);
        Step();
        Assert.True(Whole(prop));

        Hit(prop);
        var saved = prop.partPoses;
        Assert.Equal(prop.partRigids.Length, saved.Length);
        Assert.False(prop.shadowT!.GameObject.ActiveSelf);
        Assert.True(prop.partsParentT.GameObject.ActiveSelf);
        Step(2);
        Assert.All(prop.partRigids, p => Assert.True(p.Velocity.Length() > 0.1f, p.Name + " did not fly"));

        // Two frames have already passed, so this checks at about 2.83 s that the parts are out
        // and the next step at about 3.23 s that they are gone, on either side of the 3 s mark.
        Seconds(2.8f);
        Assert.True(prop.partsParentT.GameObject.ActiveSelf);
        Seconds(0.4f);
        Assert.False(prop.partsParentT.GameObject.ActiveSelf);
        Assert.False(prop.entireT.GameObject.ActiveSelf);
        // Out of the car's reach before it stands again; the parts keep their saved world poses.
        prop.Transform.Position += Away;
        // Brackets the return at 3 + 5 = 8 s in the same way: not whole at about 7.83 s, whole at
        // about 8.23 s.
        Seconds(4.6f);
        Assert.False(Whole(prop));
        Seconds(0.4f);
        Assert.True(Whole(prop));
        for (var i = 0; i < saved.Length; i++)
        {
            Assert.True(Vector3.Distance(saved[i], prop.partRigids[i].Transform.Position) < 1e-3f,
                $"{prop.partRigids[i].Name} at {prop.partRigids[i].Transform.Position}, saved {saved[i]}");
            // Parts must come back at rest; speed left over from the last flight would carry them
            // off wrongly at the next break.
            Assert.Equal(Vector3.Zero, prop.partRigids[i].Velocity);
            Assert.Equal(Vector3.Zero, prop.partRigids[i].AngularVelocity);
        }

        // Ready for the next hit.
        Hit(prop);
        Assert.True(prop.partsParentT.GameObject.ActiveSelf);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_smashed_prop_stays_smashed_while_the_game_is_paused_and_ends_quietly_when_destroyed()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var barrel = RacePropContent.Barrel(null, Away);
        var cone = RacePropContent.Cone(null, Away);
        Hit(barrel);
        barrel.Transform.Position = Away;
        Hit(cone);
        cone.Transform.Position = Away;
        var state = SceneScope.Resolve<GameStateService>();
        state.SetState(GameState.Paused);
        // These 1200 frames are 20 s, far longer than the full 8 s cycle, so parts still on show
        // prove that the pause holds the wait.
        Step(60 * 20);
        Assert.True(barrel.partsParentT.GameObject.ActiveSelf);
        state.SetState(GameState.Playing);
        // Playing time counts on from the hit: 4 s is short of the 8 s cycle, and the 4.5 s added
        // below take it past the end.
        Seconds(4f);
        Assert.False(Whole(barrel));
        Seconds(4.5f);
        Assert.True(Whole(barrel));

        // The cone goes with its scene, once while its parts fly and once while it is gone.
        Hit(barrel);
        Seconds(0.5f);
        barrel.GameObject.Destroy();
        cone.GameObject.Destroy();
        _ = Host.Scenes.LoadAsync(RaceSandboxScene.Name);
        // Longer than a full cycle, so a wait that outlived its prop would have run out and had
        // its chance to log an error.
        Seconds(10f);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Auto_rotate_turns_its_object_about_its_own_axes_by_degrees_per_second()
    {
        var spinner = new GameObject("Sign");
        spinner.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
        spinner.AddComponent<AutoRotate>(r => r.RotateAngle = new Vector3(0f, 0f, 45f));
        Seconds(2f);
        // Two seconds at 45 degrees each give 90. The turn is multiplied on the right, which
        // applies it about the object's own axes; the other order would turn it about the world's.
        var expected = Rotation.Euler(90f, 0f, 0f) * Rotation.Euler(0f, 0f, 90f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.Transform.Rotation)) > 0.9999f, spinner.Transform.Rotation.ToString());
    }
}
