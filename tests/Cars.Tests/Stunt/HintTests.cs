/*
 * Measures the control hint against the rest of the interface on several screens, then follows it
 * through driving, closing and a scene reload. The layout test sets the screen size, starts play
 * and lets the canvases settle before it compares rectangles in screen pixels. Visible supplies
 * the elements to compare, leaving out those under a faded-out group, and Overlap decides whether
 * one lies under the hint.
 */
using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Stunt;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Tests.Stunt;

/// <summary>The control hint as a player meets it: once, whole, clear of every control, until its button closes it.</summary>
public sealed class HintTests : StuntTest
{
    /// <summary>
    /// The shapes run from 4:3 (1024x768) over 16:9 to 20:9 (2400x1080), lying and upright, so a
    /// hint that fits just one shape fails somewhere.
    /// </summary>
    public static TheoryData<Device, PlayerMode, int, int, string> Screens => new()
    {
        { Device.Desktop, PlayerMode.Singleplayer, 1280, 720, StuntTutorialQ.SingleDesktopInfo },
        { Device.Desktop, PlayerMode.Singleplayer, 1024, 768, StuntTutorialQ.SingleDesktopInfo },
        { Device.Desktop, PlayerMode.LocalMultiplayer, 1280, 720, StuntTutorialQ.MultiDesktopInfo },
        { Device.Desktop, PlayerMode.LocalMultiplayer, 1920, 1080, StuntTutorialQ.MultiDesktopInfo },
        { Device.Mobile, PlayerMode.Singleplayer, 1280, 720, StuntTutorialQ.AllMobileInfo },
        { Device.Mobile, PlayerMode.Singleplayer, 2400, 1080, StuntTutorialQ.AllMobileInfo },
        { Device.Mobile, PlayerMode.Singleplayer, 720, 1280, StuntTutorialQ.AllMobileInfo },
        // Two players on a phone play upright: the portrait rule holds the game while the screen lies.
        { Device.Mobile, PlayerMode.LocalMultiplayer, 720, 1280, StuntTutorialQ.AllMobileInfo },
        { Device.Mobile, PlayerMode.LocalMultiplayer, 1080, 2400, StuntTutorialQ.AllMobileInfo },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_hint_shows_once_whole_on_the_screen_and_covers_no_control_counter_or_name(Device device, PlayerMode mode, int width, int height, string shown)
    {
        // Set before the boot, so the scene is built for this size from the start.
        Screen.Current.SetSize(width, height);
        Play(mode, settings => settings.testDevice = device);
        Seconds(1f);
        // Brings pending layout up to date; without it the rectangles read below could be stale.
        Canvas.ForceUpdateCanvases();

        var hint = Panel(shown);
        Assert.True(hint.GameObject.ActiveInHierarchy);
        // The keys are on the hint alone, not again in each player's half.
        Assert.DoesNotContain(Visible<TextLabel>(), label => label.GameObject.Name == RacePlayerTemplates.KeysLabel);

        var box = hint.ScreenBounds;
        Assert.True(box.Min.X >= 0f && box.Min.Y >= 0f && box.Max.X <= width && box.Max.Y <= height, $"the hint {box} on a {width}x{height} screen");
        var text = hint.GetComponentInChildren<TextLabel>()!;
        // Text can run over without making the panel larger, so it is measured apart from the
        // panel's bounds. Half a unit is allowed for rounding: 300.4 fits in 300, 300.6 does not.
        var room = text.RectTransform.Rect.Size;
        var content = text.Layout.ContentSize;
        Assert.True(content.X <= room.X + 0.5f && content.Y <= room.Y + 0.5f, $"the hint's text {content} in {room}");

        // Collected first and asserted once, so a failure names everything covered and not just
        // the first find.
        var covered = new List<string>();
        foreach (var element in Visible<RectTransform>())
        {
            // Whatever handles a press or a click counts as a control, whatever its type or name.
            var isControl = element.GetComponent<IPointerDownHandler>() is not null || element.GetComponent<IPointerClickHandler>() is not null;
            var isText = element.GetComponent<TextLabel>() is { Text.Length: > 0 };
            // The hint's own text and button lie inside its box by design, so its descendants are
            // left out.
            if ((isControl || isText) && !element.Transform.IsChildOf(hint.Transform) && Overlap(element.ScreenBounds, box))
            {
                covered.Add(element.GameObject.Name + " " + element.ScreenBounds);
            }
        }
        Assert.True(covered.Count == 0, $"the hint {box} covers: " + string.Join(", ", covered));
        NoErrors();
    }

    [Fact]
    public void The_hint_stays_through_play_until_its_button_closes_it_and_a_reloaded_scene_shows_it_again()
    {
        Play(PlayerMode.Singleplayer);
        var hint = Objects.Find<GameObject>(StuntTutorialQ.SingleDesktopInfo)!;
        // Gas held for 20 seconds shows that neither driving nor time closes the hint.
        Keys.Press(Gas(PlayerRole.UserSingle));
        Seconds(20f);
        Keys.Release(Gas(PlayerRole.UserSingle));
        Assert.True(hint.ActiveSelf);

        Click(Close(hint));
        Seconds(5f);
        Assert.False(hint.ActiveSelf);

        Click(SceneScope.Resolve<StuntSceneUIService>().GetContainer()!.Find<Button>(StuntSceneUIService.MENU)!.GameObject);
        // Waits for the old scene's hint to go, so the lookup further down cannot find it again.
        Assert.True(StepUntil(() => !hint.IsAlive));
        Click(WaitForMenu().onePlayerButton.GameObject);
        // The pattern is false for null too, so this waits both for the new hint to exist and for
        // it to be shown.
        Assert.True(StepUntil(() => Objects.Find<GameObject>(StuntTutorialQ.SingleDesktopInfo) is { ActiveSelf: true }));
        NoErrors();
    }

    private static RaceSceneObjectContainer Objects => SceneScope.Resolve<RaceSceneObjectContainer>();

    /// <summary>
    /// The bounds are taken from the Panel child, not from the named object that is switched on and
    /// off.
    /// </summary>
    private static RectTransform Panel(string name) => Objects.Find<GameObject>(name)!.Transform.Find("Panel")!.GameObject.GetComponent<RectTransform>()!;

    private static GameObject Close(GameObject hint) => hint.Transform.Find("Panel")!.Find(StuntInterface.HintClose)!.GameObject;

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: with 0 to 10
    /// and 10 to 20, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The elements drawn now: active, and under no faded-out group.</summary>
    private static IEnumerable<T> Visible<T>() where T : Component
    {
        foreach (var element in GameObject.FindAllOfType<T>())
        {
            var shown = true;
            // Climbs from the element to the root and stops at the first group with alpha 0 or
            // less, since a faded parent hides what is below it. An object without a group leaves
            // the element shown.
            for (var t = element.Transform; t is not null && shown; t = t.Parent)
            {
                shown = t.GameObject.GetComponent<CanvasGroup>() is not { Alpha: <= 0f };
            }
            if (shown)
            {
                yield return element;
            }
        }
    }
}
