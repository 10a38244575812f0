/*
 * Tests the short notes that NoticeService puts over the game: how long they stay, how they fade,
 * and how their labels are reused. Run starts a note and steps one frame, Seconds moves the clock,
 * and Shown collects the labels now visible. The task returned by Show ends when the note's time
 * or condition is met, while its label stays up for about half a second more to fade out.
 */
using Quorvex.Engine.Injection;
using Quorvex.Engine.UI;

namespace Quorvex.Framework.Tests.Overlay;

public sealed class NoticeTests : OverlayTest
{
    private NoticeService Notices => Root.Resolve<NoticeService>();

    /// <summary>The pooled note labels under the panel, not the parts a note is drawn with.</summary>
    private List<TextLabel> Shown()
    {
        var notes = new List<TextLabel>();
        foreach (var child in Overlay.noticeContainer!.Find<RectTransform>("NotesPanel")!.Transform.Children)
        {
            // A label that went back to the pool stays under the panel but is inactive, so the
            // active check is what tells shown notes from spare ones.
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<TextLabel>() is { } label)
            {
                notes.Add(label);
            }
        }
        return notes;
    }

    [Fact]
    public void A_timed_note_fades_in_stays_and_goes_back_to_the_pool_on_game_time()
    {
        var note = Run(() => Notices.Show("Saved", 2f));
        Seconds(0.5f);
        var label = Assert.Single(Shown());
        Assert.Equal("Saved", label.Text);
        Assert.Equal(1f, label.Color.A, 0.02f);

        // With game time stopped, three seconds must neither end the note nor fade it.
        Host.Clock.TimeScale = 0f;
        Seconds(3f);
        Assert.False(note.IsCompleted);
        Assert.Equal(1f, label.Color.A, 0.02f);
        Host.Clock.TimeScale = 1f;
        // Without the pause, 1 + 30 + 87 = 118 frames have passed here, just under the 120 of two
        // seconds; three more end the note.
        Seconds(1.45f);
        Assert.False(note.IsCompleted);
        Seconds(0.05f);
        Assert.True(note.IsCompleted);
        // The fade-out is still running after 27 more frames and is over after another 4.
        Seconds(0.45f);
        Assert.Single(Shown());
        Seconds(0.07f);
        Assert.Empty(Shown());
        Assert.False(label.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_note_whose_condition_holds_closes_at_the_next_frame_even_while_game_time_stands_still(float timeScale)
    {
        Host.Clock.TimeScale = timeScale;
        var note = Run(() => Notices.Show("Hi", () => true));
        Assert.True(note.IsCompleted);
        // The condition is met from the start, so the label is caught at the very beginning of its
        // fade-in.
        Assert.True(Assert.Single(Shown()).Color.A < 0.1f);
    }

    [Fact]
    public void Three_notes_use_three_labels_and_a_fourth_reuses_one()
    {
        var open = true;
        for (var i = 0; i < 3; i++)
        {
            // The three notes share one flag, so clearing it below closes them together.
            Run(() => Notices.Show("Note " + i, () => !open));
        }
        var first = Shown();
        Assert.Equal(3, first.Distinct().Count());
        open = false;
        Seconds(0.6f);
        Assert.Empty(Shown());

        Run(() => Notices.Show("Again", 1f));
        var again = Assert.Single(Shown());
        Assert.Contains(again, first);
        Assert.Equal("Again", again.Text);
        Assert.True(again.Color.A < 0.1f);
        // Inactive objects are counted as well, so three in all means that the fourth note created
        // nothing new.
        Assert.Equal(3, Overlay.noticeContainer!.Find<Canvas>("NoticeCanvas")!.GetComponentsInChildren<NoteBacking>(includeInactive: true).Length);
    }

    [Fact]
    public void A_note_is_drawn_as_a_caption_on_a_plate_that_fade_with_it()
    {
        Run(() => Notices.Show("Progress saved", 1f));
        var backing = Assert.Single(Shown()).GetComponent<NoteBacking>()!;
        // The pooled label itself is tinted fully transparent; the text a player sees is the
        // caption of its backing.
        Assert.Equal(0f, backing.note.Tint.A);
        Seconds(0.5f);
        Assert.Equal("Progress saved", backing.caption.Text);
        Assert.Equal(1f, backing.caption.Color.A, 0.05f);
        Assert.Equal(backing.plateAlpha, backing.plate.Color.A, 0.05f);
        Assert.InRange(backing.plate.RectTransform.SizeDelta.X, backing.caption.PreferredWidth, backing.note.RectTransform.SizeDelta.X);

        // About 1.27 seconds after the start, a one-second note is roughly halfway through its
        // fade-out, so the plate must be neither gone nor near full strength.
        Seconds(0.75f);
        Assert.InRange(backing.plate.Color.A, 0.05f, backing.plateAlpha * 0.7f);
    }

    [Fact]
    public void A_second_program_on_the_data_folder_tells_the_player_once_for_ten_seconds_that_it_does_not_save()
    {
        // The first program holds the folder.
        using var first = new Engine.Storage.DataFolderLock(Engine.Storage.DataFolder.Path);
        // Building the scope is enough to bring up the note; it has to come after the lock is
        // taken.
        _ = Root;
        Seconds(0.5f);

        var label = Assert.Single(Shown());
        Assert.Equal("Not saving: another copy of the game is running.", label.Text);
        Assert.Equal(1f, label.Color.A, 0.02f);
        // This reaches 9.9 seconds, just before the end; the next 0.7 cover the rest and the
        // fade-out.
        Seconds(9.4f);
        Assert.Single(Shown());
        Seconds(0.7f);
        Assert.Empty(Shown());
        Assert.Single(Logs.Entries, e => e.Message.Contains("this one runs without saving", StringComparison.Ordinal));
    }
}
