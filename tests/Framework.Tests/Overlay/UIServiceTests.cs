/*
 * Checks the base UI services: properties looked up by key, the token that ends waiting flows on
 * disposal, and messages sent per player role. The property and disposal tests need only a bare
 * BaseUIService, while the messaging test injects a small subclass from Root and listens for both
 * roles.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.RACE;

namespace Quorvex.Framework.Tests.Overlay;

public sealed class UIServiceTests : OverlayTest
{
    private static readonly PropKey<int> Score = new("score");

    private sealed class PlayerUI : BaseUserUIService
    {
        /// <summary>
        /// Sets the inherited role and returns the same instance, so a call can be chained; the
        /// role stays set for later calls.
        /// </summary>
        public PlayerUI Of(PlayerRole role)
        {
            playerRole = role;
            return this;
        }
    }

    [Fact]
    public void Properties_are_shared_by_key_object_not_by_name()
    {
        using var service = new BaseUIService();
        var first = service.GetProperty(Score, 5);
        // The initial value 9 is ignored because the property already exists with 5. A new key
        // object with the same name gets a property of its own.
        Assert.Same(first, service.GetProperty(Score, 9));
        Assert.Equal(5, first.Value);
        Assert.NotSame(first, service.GetProperty(new PropKey<int>("score")));
    }

    [Fact]
    public void Disposal_resumes_waiting_flows_and_ends_the_properties()
    {
        var service = new BaseUIService();
        var property = service.GetProperty(Score);
        var resumed = false;
        Host.Start(async () =>
        {
            await service.token.WaitForSeconds(100f);
            resumed = true;
        });
        // This step lets the flow reach its wait before disposal. The step after Dispose lets it
        // continue: the wait of 100 s must end early without throwing, or resumed would stay
        // false.
        Step();
        service.Dispose();
        Step();
        Assert.True(resumed);
        Assert.True(property.IsDisposed);
    }

    [Fact]
    public void A_players_button_and_popup_messages_reach_only_subscribers_of_that_role()
    {
        var ui = new PlayerUI();
        Root.Inject(ui);
        var heard = new List<string>();
        // Both roles subscribe, so a message leaking to UserOne would add an entry and break the
        // exact comparison below.
        foreach (var role in new[] { PlayerRole.UserOne, PlayerRole.UserTwo })
        {
            Root.Resolve<ISubscriber<PlayerRole, OnClickedButton>>().Subscribe(role, m => heard.Add($"{role} clicked {m.ID}"));
            Root.Resolve<ISubscriber<PlayerRole, OnPopupShown>>().Subscribe(role, m => heard.Add($"{role} shown {m.ID}"));
            Root.Resolve<ISubscriber<PlayerRole, OnPopupHidden>>().Subscribe(role, m => heard.Add($"{role} hidden {m.ID}"));
        }

        ui.Of(PlayerRole.UserTwo).OnTriggeredButton("YesAD");
        ui.OnShownPopup("Shop");
        ui.OnHiddenPopup("Shop");

        Assert.Equal(["UserTwo clicked YesAD", "UserTwo shown Shop", "UserTwo hidden Shop"], heard);
    }
}
