using System.Text.Json;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>The chase record on disk: written within a second of a change of points, and a hand-edited one held to what play reaches.</summary>
public sealed class StoredRecordTests : ChaseTest
{
    private SaveFileStore OnDisk => new(Path.Combine(DataFolderPath, SaveFileStore.FileName));

    private int? StoredPoints()
    {
        if (!OnDisk.TryLoad<JsonElement>("ChaseCrossSceneData", out var record))
        {
            return null;
        }
        return record.GetProperty("totalPointByRole").GetProperty(nameof(PlayerRole.UserSingle)).GetInt32();
    }

    [Fact]
    public void Points_earned_mid_round_are_on_disk_within_a_second_of_game_time_and_no_more_often()
    {
        Play(PlayerMode.Singleplayer);
        Seconds(3f);
        var user = User(PlayerRole.UserSingle);
        user.AddPoints(300);
        Assert.True(StepUntil(() => StoredPoints() == user.totalPointRP.Value, 60), $"stored {StoredPoints()}");
        Assert.True(StoredPoints() >= 300);

        // Points every frame for two seconds write about once a second, each time the latest total.
        var saves = Logs.Entries.Count(e => e.Message.Contains("data <color=yellow>SAVED!</color>"));
        for (var frame = 0; frame < 120; frame++)
        {
            user.AddPoints(1);
            Step();
        }
        var written = Logs.Entries.Count(e => e.Message.Contains("data <color=yellow>SAVED!</color>")) - saves;
        Assert.InRange(written, 1, 3);
        // The car may earn points of its own meanwhile: the latest total is what reaches the disk.
        Assert.True(StepUntil(() => StoredPoints() == user.totalPointRP.Value, 61), $"stored {StoredPoints()}");
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_hand_edited_record_is_held_to_what_play_reaches_with_one_line_per_value_and_the_round_plays()
    {
        UserData.SaveFile.Save("ChaseCrossSceneData", JsonDocument.Parse("""
            {
              "totalAgentCount": 1000000000,
              "totalPointByRole": { "UserSingle": 2147483647, "UserOne": -1, "UserTwo": 5000 },
              "levelByRole": { "UserSingle": 5, "UserOne": 1000000000, "UserTwo": 0 },
              "roundByMode": { "Singleplayer": 1000000000, "LocalMultiplayer": -3 },
              "rewardByMode": { "Singleplayer": 2147483647, "LocalMultiplayer": -5 }
            }
            """).RootElement);
        Restart();

        Play(PlayerMode.Singleplayer);
        Seconds(3f);

        // Each value and what it is held to: rounds of two minutes, each adding 200 to the first reward of 1000.
        (string Value, int Held)[] expected =
        [
            ("roundByMode[Singleplayer]", 9999), ("roundByMode[LocalMultiplayer]", 1),
            ("rewardByMode[Singleplayer]", 1000 + 9998 * 200), ("rewardByMode[LocalMultiplayer]", 1000),
            ("totalPointByRole[UserSingle]", 999_999_999), ("totalPointByRole[UserOne]", 0),
            ("levelByRole[UserOne]", 1), ("levelByRole[UserTwo]", 1),
        ];
        var warnings = Logs.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.All(expected, e => Assert.Single(warnings, w => w.Contains($".{e.Value}' = ", StringComparison.Ordinal) && w.EndsWith($"using {e.Held}.", StringComparison.Ordinal)));
        Assert.Single(warnings, w => w.Contains("agent count 1000000000 clamped to 3", StringComparison.Ordinal));
        Assert.DoesNotContain(warnings, w => w.Contains("UserTwo]' = 5000", StringComparison.Ordinal) || w.Contains("levelByRole[UserSingle]", StringComparison.Ordinal));

        Assert.Equal(9999, Shown(ChaseSceneKeys.Round));
        Assert.Equal(1000 + 9998 * 200, Shown(ChaseSceneKeys.Reward));
        Assert.Equal(3, Flow.Players.Agents.Count);
        var user = User(PlayerRole.UserSingle);
        Assert.Equal(999_999_999, user.totalPointRP.Value);
        // A total far above its level's threshold climbs one level at each change of the total.
        Assert.InRange(user.curLevel, 5, 7);
        user.AddPoints(1000 + 9998 * 200);
        Assert.True(user.totalPointRP.Value > 999_999_999);
        Assert.Equal(GameState.Playing, State);
        Assert.Empty(Logs.Errors);
    }
}
