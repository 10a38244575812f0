/*
 * Checks how a chase round gets its area, its number of computer cars and its length from the
 * player mode, the role and the round number. The tests write these into a shared record, build a
 * ChaseAreaController over it and the area templates, and read its answers. The last tests feed it
 * no mode or broken area lists and expect logged errors with no area or agents, not an exception.
 */
using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>Which area, how many computer cars and how long: the area choice on the six city areas and on broken area lists.</summary>
public sealed class AreaTests : CarsTest
{
    /// <summary>
    /// Both objects are new for each test case, so a test may change the record or replace the area
    /// list freely.
    /// </summary>
    private readonly ChaseCrossSceneData record = new() { Name = "ChaseCrossSceneData" };
    private readonly ChaseSceneAssetContainer assets = new() { Name = "ChaseSceneAssets", areaContainersBySize = ChaseAreas.Templates() };

    public AreaTests()
    {
        record.ResetToDefaults();
        // Set after the reset, which would otherwise be free to overwrite it.
        record.playerMode = PlayerMode.Singleplayer;
    }

    /// <summary>
    /// Each read builds a new controller. The active area is kept on the controller, so a test has
    /// to hold one in a local across create, get and destroy.
    /// </summary>
    private ChaseAreaController Areas => new(record, assets);

    [Theory]
    [InlineData(1, 0, "Old Town Area")]
    [InlineData(2, 0, "Old Town Area")]
    [InlineData(3, 1, "Harbour Area")]
    [InlineData(5, 2, "Market Area")]
    [InlineData(8, 3, "Campus Area")]
    [InlineData(12, 5, "Eastside Area")]
    [InlineData(13, 6, "Old Town Area")]
    [InlineData(16, 7, "Harbour Area")]
    public void Two_rounds_share_an_area_small_ones_first_and_the_list_starts_again_after_the_last(int round, int index, string area)
    {
        record.roundByMode[PlayerMode.Singleplayer] = round;
        var areas = Areas;

        // Expected values follow (round - 1) / 2 in whole numbers: rounds 1 and 2 give 0, round 8
        // gives 3, round 13 gives 6.
        Assert.Equal(index, areas.GetAreaIndex());
        // The index itself does not wrap; the lookup does. With six areas, index 6 is the first
        // again and 7 the second.
        Assert.Equal(area, assets.GetArea(index)!.Name);
        areas.CreateArea();
        Assert.Equal(area, areas.GetActiveArea()!.Name);
        areas.DestroyActiveArea();
        Assert.Null(areas.activeArea);
        NoErrors();
    }

    /// <summary>
    /// In single player the agents number (round + 1) / 2 in whole numbers: 1 in rounds 1 and 2, 3
    /// in round 5, 5 in round 9. Local multiplayer has none.
    /// </summary>
    [Theory]
    [InlineData(PlayerMode.Singleplayer, ChaseRole.Police, 1, 1, 1, 0, 120)]
    [InlineData(PlayerMode.Singleplayer, ChaseRole.Thief, 2, 1, 0, 1, 90)]
    [InlineData(PlayerMode.Singleplayer, ChaseRole.Police, 3, 2, 2, 0, 150)]
    [InlineData(PlayerMode.Singleplayer, ChaseRole.Thief, 4, 2, 0, 2, 90)]
    [InlineData(PlayerMode.Singleplayer, ChaseRole.Police, 5, 3, 3, 0, 150)]
    [InlineData(PlayerMode.Singleplayer, ChaseRole.Police, 9, 5, 5, 0, 150)]
    [InlineData(PlayerMode.LocalMultiplayer, ChaseRole.Police, 1, 0, 0, 0, 150)]
    public void Agents_play_the_side_opposite_the_user_and_grow_with_the_round(
        PlayerMode mode, ChaseRole user, int round, int all, int thieves, int police, int seconds)
    {
        record.playerMode = mode;
        record.chaseRolesByPRole[PlayerRole.UserSingle] = user;
        record.roundByMode[mode] = round;
        var areas = Areas;
        // Created before the round time is asked for, so the controller has an active area by
        // then.
        areas.CreateArea();

        // Asking with ChaseRole.None gives the agents of both sides together, so the first number
        // is the sum of the next two.
        Assert.Equal(
            (all, thieves, police, seconds),
            (areas.ComputeAgentCountByRole(mode, ChaseRole.None), areas.ComputeAgentCountByRole(mode, ChaseRole.Thief),
                areas.ComputeAgentCountByRole(mode, ChaseRole.Police), areas.ComputeRoundTime()));
    }

    [Fact]
    public void Without_a_mode_the_first_area_and_no_agents_are_chosen_with_the_mode_named_in_the_log()
    {
        record.playerMode = PlayerMode.None;
        var areas = Areas;

        Assert.Equal((0, 0), (areas.GetAreaIndex(), areas.ComputeAgentCountByRole(PlayerMode.None, ChaseRole.None)));
        // One error from each of the two calls above, so neither falls back silently.
        Assert.Equal(["Player mode not specified: None", "Player mode not specified: None"], Logs.Errors);
    }

    /// <summary>
    /// Each case pairs a faulty list with the exact errors in their order: first the cause, then
    /// the index that could not be served, which is 0 in the first round.
    /// </summary>
    public static TheoryData<string, Dictionary<AreaSize, Template[]>, string[]> BrokenLists()
    {
        // A real big area, to be put among the small ones in the third case.
        var big = ChaseAreas.Templates()[AreaSize.Big][0];
        return new()
        {
            { "no area at all", new() { [AreaSize.Small] = [], [AreaSize.Middle] = [], [AreaSize.Big] = [] }, ["Area number out of range!", "Area not found: 0"] },
            { "a missing size", new() { [AreaSize.Big] = [] }, ["Area number out of range!", "Area not found: 0"] },
            { "a big area among the small", new() { [AreaSize.Small] = [big] }, ["[Area] Hillside Area is a Big area but sits among the Small areas.", "Area not found: 0"] },
            { "a template without an area", new() { [AreaSize.Small] = [new Template("Empty", _ => { })] }, ["[Area] Empty holds no AreaObjectContainer.", "Area not found: 0"] },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenLists))]
    public void A_broken_area_list_leaves_no_area_with_the_reason_in_the_log(string why, Dictionary<AreaSize, Template[]> list, string[] errors)
    {
        assets.areaContainersBySize = list;
        var areas = Areas;

        areas.CreateArea();

        // The case's description serves as the failure message.
        Assert.True(areas.activeArea is null, why);
        Assert.Equal(errors, Logs.Errors);
        // A template that is refused must not leave an instance behind in the scene.
        Assert.Empty(GameObject.FindAllOfType<AreaObjectContainer>());
    }
}
