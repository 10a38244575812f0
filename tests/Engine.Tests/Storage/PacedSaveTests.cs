using Quorvex.Engine.Storage;

namespace Quorvex.Engine.Tests.Storage;

/// <summary>The host's preferences write every change themselves: at the end of its frame, then at most once a second of unscaled time.</summary>
public sealed class PacedSaveTests : StorageTest
{
    private static int OnDisk(string key) => new PreferencesStore(PathOf(PreferencesStore.FileName)).GetInt(key, -1);

    [Fact]
    public void A_change_is_written_with_its_frame_and_changes_within_the_next_second_once_that_second_has_passed()
    {
        var store = UserData.Preferences;
        store.SetInt("Diamond", 1);
        store.SetInt("IsSetStartValues", 1);
        Assert.False(File.Exists(store.Path));
        Step();
        Assert.Equal((1, 1), (OnDisk("Diamond"), OnDisk("IsSetStartValues")));

        // A stream of changes, one a frame, with the game's time stopped (a menu or popup).
        Host.Clock.TimeScale = 0f;
        var writes = 0;
        var last = 1;
        for (var frame = 1; frame <= 150; frame++)
        {
            store.SetInt("Diamond", 1 + frame);
            Step();
            var now = OnDisk("Diamond");
            if (now != last)
            {
                writes++;
                last = now;
                // What is written is the latest change, never older than a second.
                Assert.Equal(1 + frame, now);
                Assert.True(frame % 60 == 0, $"written at frame {frame}");
            }
        }
        // Two and a half seconds after the first write: at one and at two seconds.
        Assert.Equal(2, writes);
        Assert.Equal(121, OnDisk("Diamond"));

        Step(60);
        Assert.Equal(151, OnDisk("Diamond"));
        Assert.Empty(Logs.Entries);
    }

    [Fact]
    public void What_is_still_waiting_is_written_at_a_pause_and_at_shutdown()
    {
        var store = UserData.Preferences;
        store.SetInt("CubesCount", 10);
        Step();
        store.SetInt("CubesCount", 20);
        Step();
        Assert.Equal(10, OnDisk("CubesCount"));
        Host.Application.SetPaused(true);
        Assert.Equal(20, OnDisk("CubesCount"));

        Host.Application.SetPaused(false);
        store.SetInt("CubesCount", 30);
        Host.Dispose();
        Assert.Equal(30, OnDisk("CubesCount"));
    }

    [Fact]
    public void An_explicit_save_takes_what_waits_and_a_store_made_alone_writes_only_when_told()
    {
        var store = UserData.Preferences;
        store.SetInt("Level", 1);
        store.SetInt("Level", 2);
        Assert.True(store.Save());
        Assert.Equal(2, OnDisk("Level"));

        var alone = new PreferencesStore(PathOf("alone.json"));
        alone.SetInt("Level", 5);
        Step(120);
        Assert.False(File.Exists(PathOf("alone.json")));
    }
}
