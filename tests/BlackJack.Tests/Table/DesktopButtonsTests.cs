/*
 * Checks that a request to show the card buttons leaves the touch controls hidden and unusable on
 * a desktop.
 */
using Quorvex.CUSTOM.Blackjack;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class DesktopButtonsTests : TableTest
{
    [Fact]
    public void On_a_desktop_the_touch_canvas_stays_hidden_and_deaf()
    {
        var scope = GameObject.FindFirstOfType<BlackjackSceneScope>()!.Container!;
        scope.Resolve<IPublisher<OnShownCardButtons>>().Publish(new OnShownCardButtons(true));

        var canvas = scope.Resolve<SceneUIObjectContainer>().Find<GameObject>(MobileUserUIService.CanvasName)!;
        Assert.False(canvas.ActiveSelf);
        Assert.Null(scope.Resolve<MobileUserUIService>().standButton);
        // Inactive children must be included, because the canvas is hidden and its buttons would
        // otherwise be skipped, leaving nothing to check.
        Assert.All(canvas.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true), b => Assert.False(b.Interactable));
        Assert.Empty(Logs.Errors);
    }
}
