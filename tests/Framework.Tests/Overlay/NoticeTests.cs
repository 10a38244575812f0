using Quorvex.Engine.Injection;
using Quorvex.Engine.UI;

namespace Quorvex.Framework.Tests.Overlay;

public sealed class NoticeTests : OverlayTest
{
    private NoticeService Notices => Root.Resolve<NoticeService>();

    private List<TextLabel> Shown() =>
        [.. Overlay.noticeContainer!.Find<RectTransform>("NotesPanel")!.GetComponentsInChildren<TextLabel>()];

    [Fact]
    public void A_timed_note_fades_in_stays_and_goes_back_to_the_pool_on_game_time()
    {
        var note = Run(() => Notices.Show("Saved", 2f));
        Seconds(0.5f);
        var label = Assert.Single(Shown());
        Assert.Equal("Saved", label.Text);
        Assert.Equal(1f, label.Color.A, 0.02f);

        Host.Clock.TimeScale = 0f;
        Seconds(3f);
        Assert.False(note.IsCompleted);
        Host.Clock.TimeScale = 1f;
        Seconds(1.5f);
        Assert.True(note.IsCompleted);
        Assert.Single(Shown());
        Seconds(0.52f);
        Assert.Empty(Shown());
        Assert.False(label.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_note_whose_condition_holds_closes_at_the_next_frame()
    {
        var note = Run(() => Notices.Show("Hi", () => true));
        Assert.True(note.IsCompleted);
        Assert.True(Assert.Single(Shown()).Color.A < 0.1f);
    }

    [Fact]
    public void Three_notes_use_three_labels_and_a_fourth_reuses_one()
    {
        var open = true;
        for (var i = 0; i < 3; i++)
        {
            Run(() => Notices.Show("Note " + i, () => !open));
        }
        var first = Shown();
        Assert.Equal(3, first.Distinct().Count());
        open = false;
        Seconds(0.6f);
        Assert.Empty(Shown());

        Run(() => Notices.Show("Again", 1f));
        Assert.Contains(Assert.Single(Shown()), first);
    }
}
