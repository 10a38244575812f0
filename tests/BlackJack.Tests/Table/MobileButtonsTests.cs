/*
 * Checks that touch buttons turn pointer presses into the same requests the table's own controls
 * make. The constructor installs a scripted pointer, lands the tokens, builds a bare set of table
 * buttons and an input controller, then closes the menu that covers the table. Tests publish show
 * and hide messages through the scene's container, tap buttons with Press, and read the outcome
 * from the list the input callbacks fill or from the token controller. Press also checks whether
 * the button really lay under the pointer, so a missing request can be told apart from a missed
 * tap.
 */
using System.Numerics;
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Content;
using Quorvex.BlackJack.Player;
using Quorvex.BlackJack.Tests.Presentation;
using Quorvex.CUSTOM.Blackjack;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Tests.Table;

/// <summary>The card battler booted as on a phone, with the player input and three tokens; presses go through the pointer.</summary>
public sealed class MobileButtonsTests : TableTest
{
    /// <summary>
    /// Requests in the order they arrived, so comparing the whole list catches a doubled or
    /// unexpected request as well as a missing one.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly ScriptedInputSource mouse = new();
    private readonly MobileUserUIService service;
    private readonly MedievalActionController actions;
    private readonly Ability.Token.Controller tokens;

    /// <summary>
    /// The device is set through the tune callback because the base class boots the game; by the
    /// time this body runs, the mobile service can already be resolved from the scene.
    /// </summary>
    public MobileButtonsTests() : base(tune: s => s.testDevice = Device.Mobile)
    {
        InputSystem.Install(Host, mouse);
        service = SceneScope().Resolve<MobileUserUIService>();
        tokens = ScriptManager.abilityTokenController!;
        LandedTokens.Land(tokens);
        var canvas = new GameObject("ActionCanvas").AddComponent<Canvas>();
        actions = new GameObject("Actions").AddComponent<MedievalActionController>(a =>
        {
            a.standButton = new GameObject("Stand", canvas.Transform).AddComponent<Button>();
            a.hitButton = new GameObject("Hit", canvas.Transform).AddComponent<Button>();
            a.doubleButton = new GameObject("Double", canvas.Transform).AddComponent<Button>();
        });
        // The registry has to point at these buttons, since the tests switch the table's own side
        // on and off through them.
        ScriptManager.actionController = actions;
        var input = new GameObject("Input").AddComponent<Input.Controller>(c => c.actionAsset = BlackjackInputActions.Build());
        ScriptManager.inputController = input;
        Step();
        input.OnCardStand = () => heard.Add("Stand");
        input.OnCardHit = () => heard.Add("Hit");
        input.OnCardDouble = () => heard.Add("Double");
        // A tap where no button takes it is a click on the table beside the tokens, which picks nothing.
        input.OnClickedCoin = ability =>
        {
            if (ability != AbilityType.None)
            {
                heard.Add(ability.ToString());
            }
        };
        // A Double press is dropped while the table's own Double is off, so the tests start with
        // all three on and the one that wants a refusal switches Double off itself.
        actions.SetButtonsInteractable(true, true, true);
        ResumePlay();
    }

    /// <summary>
    /// Each row taps one button and expects exactly one entry. The ability rows also pin the
    /// places: order 0 is the left button, 1 the middle and 2 the right.
    /// </summary>
    [Theory]
    [InlineData("Stand", "Stand")]
    [InlineData("Hit", "Hit")]
    [InlineData("Double", "Double")]
    [InlineData(MobileUserUIService.LeftAbilityName, nameof(AbilityType.ExtraCard))]
    [InlineData(MobileUserUIService.MiddleAbilityName, nameof(AbilityType.HandSwap))]
    [InlineData(MobileUserUIService.RightAbilityName, nameof(AbilityType.TripleBet))]
    public void A_shown_button_reaches_its_request_once(string button, string request)
    {
        ShowEverything(canPlayingDouble: true);
        Press(ButtonNamed(button));
        Assert.Equal([request], heard);
    }

    [Theory]
    [InlineData(0, "Every gambler gets one more closed card.")]
    [InlineData(1, "Swap hands with the facing enemy gamblers.")]
    [InlineData(2, "Every bet triples, and attacks miss more often.")]
    public void An_information_button_shows_the_description_of_its_own_token_for_a_while(int order, string description)
    {
        ShowEverything(canPlayingDouble: true);
        // The array lists the information buttons in the order ShowEverything hands out the
        // tokens, so the same index picks the button and its description.
        Press(new[] { service.leftTokenInfoButton, service.middleTokenInfoButton, service.rightTokenInfoButton }[order]!);
        Step();
        Assert.Equal(2.5f, tokens.maxInfoTime);
        // Showing a description must neither hover the token nor request its ability, hence this
        // check and the empty list below.
        Assert.Null(tokens.hoveredToken.Value);
        Assert.True(tokens.isShowingInfo);
        Assert.Equal(description, tokens.descriptionText);
        Assert.Empty(heard);

        // From 2.5 s the timer falls below the 0.5 s the description needs in two seconds.
        Step(110);
        Assert.True(tokens.isShowingInfo);
        // At 60 frames a second the 2 s are 120 frames. The press and the steps so far stay just
        // under that, and 15 more frames go past it.
        Step(15);
        Assert.False(tokens.isShowingInfo);
    }

    [Fact]
    public void Nothing_reacts_before_the_table_offers_it()
    {
        // The canvas is already active here, so the misses below come from the buttons being
        // switched off and not from a hidden canvas.
        Assert.True(GameObject.Find(MobileUserUIService.CanvasName)!.ActiveInHierarchy);
        foreach (var name in (string[])["Stand", "Hit", "Double", MobileUserUIService.LeftAbilityName])
        {
            Press(ButtonNamed(name), expectHit: false);
        }
        Assert.Null(tokens.hoveredToken.Value);
        Assert.Empty(heard);
    }

    [Fact]
    public void Card_buttons_open_without_Double_when_it_is_not_offered_and_all_close_together()
    {
        Publish(new OnShownCardButtons(false));
        // With false the Double button still lies under the pointer, so the tap counts as a hit,
        // but it makes no request. After the close message the taps pass through all three buttons
        // instead.
        Press(service.doubleButton!);
        Press(service.hitButton!);
        Assert.Equal(["Hit"], heard);

        Publish(new OnCloseCardButtons());
        foreach (var button in new[] { service.standButton!, service.hitButton!, service.doubleButton! })
        {
            Press(button, expectHit: false);
            Assert.False(button.Interactable);
        }
        Assert.Equal(["Hit"], heard);
    }

    /// <summary>
    /// The message offers Double while the table refuses it. The tap still lands on the button, so
    /// the empty list shows that the request was held back afterwards.
    /// </summary>
    [Fact]
    public void A_Double_press_does_nothing_while_the_tables_own_Double_is_off()
    {
        ShowEverything(canPlayingDouble: true);
        actions.SetButtonsInteractable(true, true, false);
        Press(service.doubleButton!);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_token_dresses_its_place_and_hiding_keeps_the_picture_but_stops_the_presses()
    {
        Publish(new OnShownAbilityToken(1, AbilityType.ExtraCard));
        var middle = service.middleAbilityButton!;
        var picture = middle.GameObject.GetComponent<Image>()!;
        Assert.Same(SceneAssets().abilitySprites[AbilityType.ExtraCard], picture.Sprite);
        // Only the place named by the message opens: the middle button and its information button
        // respond, while the left one stays off.
        Assert.Equal((true, true, false), (middle.Interactable, service.middleTokenInfoButton!.Interactable, service.leftAbilityButton!.Interactable));

        Publish(new OnHideAbilityTokens());
        // The sprite is compared again after hiding, because closing a place switches off its
        // presses without clearing its picture.
        Assert.Same(SceneAssets().abilitySprites[AbilityType.ExtraCard], picture.Sprite);
        Press(middle, expectHit: false);
        Press(service.middleTokenInfoButton!, expectHit: false);
        Assert.Empty(heard);
        Assert.Null(tokens.hoveredToken.Value);
    }

    [Fact]
    public void A_token_place_outside_the_three_is_refused()
    {
        // Places run from 0 to 2, so 3 is the first value past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => service.ShowAbilityButton(AbilityType.ExtraCard, 3));
    }

    /// <summary>The game boots on its menu, which covers the table; resuming a level in play closes it without dealing.</summary>
    private void ResumePlay()
    {
        var menu = ScriptManager.menuUIController!;
        // The status must be set before the click: Start then closes the menu over the level in
        // play, where otherwise it would prepare a level.
        Level.levelStatus = Flow.Level.LevelStatus.Playing;
        Assert.NotNull(UiEventSystem.Current.Click(menu.menuElems.startButton!.GameObject));
        // Both conditions are awaited, the state and the inactive panel, because a panel still on
        // screen would catch the taps meant for the buttons.
        Assert.True(Host.RunUntil(() => menu.menuState == UI.Menu.MenuState.Close && !menu.menuElems.menuPanelRect!.GameObject.ActiveSelf, 600));
    }

    private Scope SceneScope() => GameObject.FindFirstOfType<BlackjackSceneScope>()!.Container!;

    private BlackjackSceneAssetContainer SceneAssets() => SceneScope().Resolve<BlackjackSceneAssetContainer>();

    /// <summary>
    /// Messages go through the scene's own container, so they reach the subscribers the booted game
    /// registered there.
    /// </summary>
    private void Publish<T>(T message) => SceneScope().Resolve<IPublisher<T>>().Publish(message);

    private void ShowEverything(bool canPlayingDouble)
    {
        Publish(new OnShownCardButtons(canPlayingDouble));
        for (var order = 0; order < 3; order++)
        {
            Publish(new OnShownAbilityToken(order, LandedTokens.Abilities[order]));
        }
    }

    private Button ButtonNamed(string name) => service.GetMobileButton(name)!;

    /// <summary>A pointer press at the button's centre; a switched-off button lets it through to nothing.</summary>
    /// <summary>A tap of the pointer on the button's centre, pressed for one frame and released.</summary>
    private void Press(Button button, bool expectHit = true)
    {
        var centre = button.GameObject.GetComponent<RectTransform>()!.ScreenBounds.Center;
        // The pointer's Y runs opposite to the screen bounds, so it is mirrored: on a screen 1080
        // high, a centre at 300 becomes 780.
        mouse.MoveMouse(new Vector2(centre.X, Screen.Current.Height - centre.Y));
        // One frame lets the pointer find what lies under its new position. That is read before
        // the press, since the click itself may change what is shown there.
        Step();
        var hit = UiEventSystem.Current.Pointer.Hovered;
        mouse.Press(MouseButton.Left);
        Step();
        mouse.Release(MouseButton.Left);
        Step();
        // A child of the button counts as a hit too, because the pointer may report a picture or
        // label inside it.
        Assert.Equal(expectHit, hit is not null && (hit == button.GameObject || hit.Transform.IsChildOf(button.Transform)));
    }
}
