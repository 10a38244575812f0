using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Skelvado;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>The chase booted through its own shell, played from its mode menu.</summary>
public abstract class ChaseShellTest : ChaseTest
{
    protected ChaseShellTest(bool window = false)
        : base(window) => RecordingAds.HoldsInterstitials = false;

    protected RecordingAds ShellAds => GameObject.FindFirstOfType<RecordingChaseScope>()!.Container!.Resolve<RecordingAds>();

    protected void BootShell() => ChaseGame.Boot<RecordingChaseScope>(Host);

    /// <summary>Boots the shell and steps until the mode menu is open and answers.</summary>
    protected SKVMenuController BootToMenu()
    {
        BootShell();
        return WaitForMenu();
    }

    protected SKVMenuController WaitForMenu()
    {
        SKVMenuController? menu = null;
        Assert.True(StepUntil(() => (menu = GameObject.FindFirstOfType<SKVMenuController>()) is { rootCanvasGroup.Interactable: true }), string.Join("\n", Logs.Errors));
        return menu!;
    }

    /// <summary>A click at the button's place, as the mouse gives it; a click the menu refuses is no failure here.</summary>
    protected static void Choose(SKVMenuController menu, PlayerMode mode) =>
        UiEventSystem.Current.Click((mode == PlayerMode.Singleplayer ? menu.onePlayerButton : menu.twoPlayersButton).GameObject);

    public override void Dispose()
    {
        RecordingAds.HoldsInterstitials = false;
        base.Dispose();
    }
}
