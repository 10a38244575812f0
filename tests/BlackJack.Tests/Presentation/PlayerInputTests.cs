/*
 * Feeds scripted keys and mouse clicks to the input controller and checks what the action buttons,
 * the tokens and the message channels make of them. The constructor registers the controllers with
 * ScriptManager, enables the actions, steps once and lands the tokens, so a test starts with
 * everything ready to be picked. Press, Release and Click change the script and then step, since
 * input takes effect only as the host steps. Clicks, picks and messages collect in lists that the
 * tests compare afterwards.
 */
using System.Numerics;
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Content;
using Quorvex.BlackJack.Player;
using Quorvex.CUSTOM.Blackjack;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Tests.Presentation;

/// <summary>The player's keys, clicks and buttons on a table with three buttons, three tokens and a camera.</summary>
public sealed class PlayerInputTests : PresentationTest
{
    private readonly ScriptedInputSource script = new();
    private readonly MessageBroker broker = new();
    private readonly List<Vector2> clicks = [];
    /// <summary>
    /// Stays empty until a test hooks it to OnClickedCoin, whereas clicks is hooked for every test.
    /// </summary>
    private readonly List<AbilityType> picks = [];
    private readonly Ability.Token.Controller tokens;
    private readonly MedievalActionController buttons;
    private readonly Input.Controller input;

    public PlayerInputTests()
    {
        InputSystem.Install(Host, script);
        // Token positions are compared as screen points, and MouseAt subtracts from the height, so
        // the size has to be fixed.
        Screen.Current.SetSize(1280, 720);
        var camera = new GameObject("Main Camera", null, new Vector3(0f, 11.5f, -11.5f)) { Tag = Camera.MainCameraTag };
        camera.Transform.Rotation = Rotation.Euler(48f, 0f, 0f);
        camera.AddComponent<Camera>();
        AbilityTable.Build(new GameObject("Table"));
        tokens = GameObject.FindFirstOfType<Ability.Token.Controller>()!;
        ScriptManager.abilityTokenController = tokens;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        buttons = new GameObject("Actions").AddComponent<MedievalActionController>(b =>
        {
            b.standButton = MakeButton(canvas, "Stand", new Vector2(-300f, 0f));
            b.hitButton = MakeButton(canvas, "Hit", new Vector2(0f, 0f));
            b.doubleButton = MakeButton(canvas, "Double", new Vector2(300f, 0f));
            // Count subscribes to the same broker, which is how the tests hear what the buttons
            // publish.
            b.pubOnShownCardButtons = broker.Channel<OnShownCardButtons>();
            b.pubOnCloseCardButtons = broker.Channel<OnCloseCardButtons>();
        });
        ScriptManager.actionController = buttons;
        input = new GameObject("Input").AddComponent<Input.Controller>(c => c.actionAsset = BlackjackInputActions.Build());
        ScriptManager.inputController = input;
        input.SetEnableActions(true);
        // The components get a frame before the tokens are laid out by hand, in place of playing a
        // whole offer.
        Step();
        LandedTokens.Land(tokens);
        input.OnVisualClick = clicks.Add;
    }

    [Theory]
    [InlineData(Key.D, false, PlayerAction.None)]
    [InlineData(Key.D, true, PlayerAction.Double)]
    [InlineData(Key.H, true, PlayerAction.Hit)]
    [InlineData(Key.S, true, PlayerAction.Stand)]
    public void Card_keys_act_only_through_an_interactable_button(Key key, bool interactable, PlayerAction expected)
    {
        // With the button off, the key must leave neither an action nor a click effect; with it
        // on, there is one of each.
        buttons.SetButtonsInteractable(interactable, interactable, interactable);
        Tap(key);
        Assert.Equal(expected, buttons.GetAction());
        Assert.Equal(interactable ? 1 : 0, clicks.Count);
    }

    [Fact]
    public void A_later_request_overwrites_the_pending_one()
    {
        buttons.SetButtonsInteractable(true, true, false);
        // The hit comes from the button's own event and the stand from a key, so both routes are
        // seen to write the same pending action.
        buttons.hitButton!.OnClick.Invoke();
        Assert.Equal(PlayerAction.Hit, buttons.GetAction());
        Tap(Key.S);
        Assert.Equal(PlayerAction.Stand, buttons.GetAction());
    }

    [Fact]
    public void Table_clicks_reach_the_click_effect_and_pick_tokens_only_while_they_show()
    {
        input.OnClickedCoin = picks.Add;
        // Of three clicks, the first meets hidden tokens and gives only the effect, the second
        // hits empty table and picks None, and the third hits the token at index 2, TripleBet.
        // That makes three clicks but two picks.
        tokens.SetIsShowingTokens(false);
        Click(new Vector2(100f, 100f));
        tokens.SetIsShowingTokens(true);
        Click(new Vector2(100f, 100f));
        Click(LandedTokens.MouseAt(tokens.tokenPlaces[2]!));

        Assert.Equal(3, clicks.Count);
        Assert.Equal([AbilityType.None, AbilityType.TripleBet], picks);
    }

    [Fact]
    public void A_short_coin_press_picks_its_token_at_the_token()
    {
        // The key is down for a single step, too short to be a hold. Digit2 stands for index 1,
        // HandSwap, and the effect appears at that token although the mouse never moved.
        Tap(Key.Digit2);
        Assert.Equal(AbilityType.HandSwap, buttons.GetAbility());
        Assert.Equal(ScreenOf(tokens.tokenPlaces[1]!), Assert.Single(clicks));
        Assert.Equal(0, input.holdedCoinCount);
    }

    [Fact]
    public void An_on_screen_ability_button_picks_at_the_token_with_the_click_effect_there()
    {
        // Calls the handler directly, without a key; the right coin is the token at index 2.
        input.HandleRightCoin(default);
        Assert.Equal(AbilityType.TripleBet, buttons.GetAbility());
        Assert.Equal(ScreenOf(tokens.tokenPlaces[2]!), Assert.Single(clicks));
    }

    [Fact]
    public void Tokens_that_are_not_clickable_ignore_their_keys()
    {
        // Landing again replaces the clickable tokens from the constructor.
        LandedTokens.Land(tokens, clickable: false);
        Tap(Key.Digit1);
        Assert.False(buttons.HasSelectedAbility());
    }

    [Fact]
    public void Holding_two_coin_keys_keeps_the_description_until_both_are_released()
    {
        Press(Key.Digit1);
        Press(Key.Digit3);
        StepSeconds(0.5f);
        Assert.Equal(2, input.holdedCoinCount);
        // The key pressed last decides which token is described, so Digit3 wins over Digit1, which
        // is still down.
        Assert.Same(tokens.baseAbilityTokens[2], tokens.hoveredToken.Value);
        Assert.Equal(1f, tokens.maxInfoTime);
        Assert.False(tokens.isPointerInfoEnabled);
        StepSeconds(0.3f);
        Assert.True(tokens.isShowingInfo);
        Assert.Equal(nameof(AbilityType.TripleBet), tokens.descriptionText);
        LandedTokens.AssertDescribes(tokens, tokens.baseAbilityTokens[2].Transform);

        // One key remains down, so the count drops to 1 and the description stays, still on the
        // token of the released key.
        Release(Key.Digit3);
        StepSeconds(0.5f);
        Assert.Equal(1, input.holdedCoinCount);
        Assert.Same(tokens.baseAbilityTokens[2], tokens.hoveredToken.Value);
        Assert.True(tokens.isShowingInfo);

        // The second release closes it: the timer falls from 0.5 s and the pointer takes over below 0.15 s.
        Release(Key.Digit1);
        Assert.Equal(0, input.holdedCoinCount);
        Assert.Null(tokens.hoveredToken.Value);
        Assert.False(tokens.isShowingInfo);
        // After 0.2 s about 0.3 s is left on the timer, above the 0.15 s limit, so the pointer
        // stays off; 0.3 s later it has run out.
        StepSeconds(0.2f);
        Assert.False(tokens.isPointerInfoEnabled);
        StepSeconds(0.3f);
        Assert.True(tokens.isPointerInfoEnabled);
    }

    [Fact]
    public void Tokens_hiding_during_a_hold_leave_no_count_and_no_description_behind()
    {
        Press(Key.Digit1);
        StepSeconds(0.5f);
        Assert.Equal(1, input.holdedCoinCount);
        tokens.SetIsShowingTokens(false);
        // The key is still down here; one step with the tokens hidden is enough to clear the
        // count.
        Step();
        Assert.Equal(0, input.holdedCoinCount);

        // This release belongs to a hold that was already cleared and must not take the count
        // below zero.
        Release(Key.Digit1);
        StepSeconds(0.6f);
        Assert.True(tokens.isPointerInfoEnabled);
        Assert.Null(tokens.hoveredToken.Value);

        // The next hold counts from zero again, so its release closes the description.
        tokens.SetIsShowingTokens(true);
        Press(Key.Digit2);
        StepSeconds(0.5f);
        Release(Key.Digit2);
        Assert.Equal(0, input.holdedCoinCount);
        Assert.Null(tokens.hoveredToken.Value);
    }

    [Fact]
    public void Disabled_actions_hear_nothing()
    {
        buttons.SetButtonsInteractable(true, true, true);
        // The buttons are interactable and the tokens landed, so the disabled actions alone keep
        // the keys from working.
        input.SetEnableActions(false);
        Tap(Key.H);
        Tap(Key.Digit1);
        Assert.False(buttons.HasPlayerAction());
        Assert.False(buttons.HasSelectedAbility());
    }

    [Fact]
    public void A_second_show_keeps_the_first_layout_until_a_close()
    {
        // Subscribes before the first show, or its message would be missed.
        var shown = Count<OnShownCardButtons>(out var doubles);
        buttons.ShowButtons(true);
        // Asks for the layout without double while the other is up; it changes nothing and
        // publishes nothing, so only one message, true, is heard.
        buttons.ShowButtons(false);
        StepSeconds(0.7f);
        Assert.Equal(BaseActionController.ActionState.Double, buttons.curActionState);
        Assert.True(buttons.doubleButton!.Interactable);
        Assert.Equal(1f, buttons.actionImages["Double"].FillAmount);
        Assert.Equal(new Vector2(125f, -250f), buttons.standRect!.AnchoredPosition);
        Assert.Equal([true], doubles.Select(m => m.canPlayingDouble));

        buttons.CloseButtons();
        StepSeconds(0.5f);
        // After a close the same call takes effect: stand moves from (125, -250) to (80, -230),
        // double disappears, and the second message is sent.
        buttons.ShowButtons(false);
        StepSeconds(0.7f);
        Assert.Equal(new Vector2(80f, -230f), buttons.standRect!.AnchoredPosition);
        Assert.Equal(0.55f, buttons.hitRect!.Transform.LocalScale.X);
        Assert.False(buttons.doubleButton!.Interactable);
        Assert.False(buttons.actionImages["Double"].GameObject.ActiveSelf);
        Assert.Equal(2, shown());
    }

    [Fact]
    public void Closing_twice_announces_once_and_closing_mid_show_turns_the_fill_back()
    {
        var closed = Count<OnCloseCardButtons>(out _);
        buttons.ShowButtons(true);
        // Stops partway through the fill so that the close has to start from a value between empty
        // and full.
        StepSeconds(0.3f);
        var midway = buttons.actionImages["Hit"].FillAmount;
        Assert.InRange(midway, 0.3f, 0.7f);

        buttons.CloseButtons();
        buttons.CloseButtons();
        Step();
        // One step after closing, the fill is already below where it stood, so it turns back
        // without finishing the show.
        Assert.True(buttons.actionImages["Hit"].FillAmount < midway);
        StepSeconds(0.5f);

        Assert.Equal(1, closed());
        Assert.Equal(0f, buttons.actionImages["HitChild"].FillAmount);
        Assert.False(buttons.actionImages["Hit"].GameObject.ActiveSelf);
        Assert.All(buttons.curButtonStates.Values, state => Assert.Equal(BaseActionController.ButtonState.Hide, state));
    }

    private Func<int> Count<T>(out List<T> heard)
    {
        // The local is needed because a lambda cannot capture an out parameter. Caller and counter
        // share this one list, so the count grows with each message.
        var list = heard = [];
        broker.Channel<T>().Subscribe(list.Add);
        return () => list.Count;
    }

    /// <summary>
    /// Keeps the height as the camera gives it, the form in which click effects are reported, while
    /// MouseAt flips it for the mouse.
    /// </summary>
    private static Vector2 ScreenOf(Transform place)
    {
        var screen = Camera.Main!.WorldToScreenPoint(place.Position);
        return new Vector2(screen.X, screen.Y);
    }

    private static Button MakeButton(Canvas canvas, string name, Vector2 at)
    {
        var go = UiKit.Rect(name, canvas.Transform, UiKit.Centre, at, new Vector2(200f, 80f)).GameObject;
        go.AddComponent<Image>();
        // The names matter: the tests look the images up in actionImages as "Hit" and "HitChild".
        new GameObject(name + "Child", go.Transform).AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    private void Tap(Key key)
    {
        // Each half takes a step of its own, so the press is seen before the release.
        Press(key);
        Release(key);
    }

    private void Press(Key key)
    {
        script.Press(key);
        Step();
    }

    private void Release(Key key)
    {
        script.Release(key);
        Step();
    }

    private void Click(Vector2 at)
    {
        // The mouse is moved before the press, so the step that sees the button go down already
        // has the new position.
        script.MoveMouse(at);
        script.Press(MouseButton.Left);
        Step();
        script.Release(MouseButton.Left);
        Step();
    }
}
