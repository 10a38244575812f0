/*
 * Plays the whole game in a window through scripted keys and mouse, answering three token offers
 * in three ways. PlayUntil is the engine of the test: it steps frames through Run, plays the
 * player's hands by a simple rule, and stops when a condition holds. Input is scheduled on the
 * script against the host's frame count and takes effect as later frames run. Drawing is switched
 * off between offers to save time, and the session must exist before anything is stepped.
 */
using System.Numerics;
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Content;
using Quorvex.BlackJack.Flow.Round;
using Quorvex.BlackJack.Player;
using Quorvex.BlackJack.Tests.Presentation;
using Quorvex.BlackJack.UI.Menu;
using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Storage;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Tests.Abilities;

/// <summary>
/// The shipped game in a window, played from the menu with the real keys and mouse only, until the blood gauge fills
/// and the tokens land; each offer is picked another way and the round must go on.
/// </summary>
public sealed class TokenOfferPlayTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// At 60 frames per second this is 72,000 frames, or 20 minutes of game time, for the gauge to
    /// fill.
    /// </summary>
    private const int OfferFrames = 60 * 60 * 20;
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "blackjack-offers");

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "quorvex-offers-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInputSource script = new();
    private readonly LogCapture logs;
    private readonly GameHost host = new();
    private DesktopSession? session;
    /// <summary>
    /// Mirrors whether the window is attached to the host, so that Draw acts only on a change.
    /// </summary>
    private bool drawing = true;

    public TokenOfferPlayTests()
    {
        ConsoleLogSink.Enabled = false;
        DataFolder.Path = dataFolder;
        logs = Log.Capture();
    }

    /// <summary>How the player picks: a tap of the token's key, a click on it, or its key held past the hold time.</summary>
    public enum Pick
    {
        Key,
        Click,
        HoldAndRelease,
    }

    private static Ability.Token.Controller Tokens => ScriptManager.abilityTokenController!;

    private static BaseActionController Actions => (BaseActionController)ScriptManager.actionController!;

    private long Now => host.Clock.FrameCount;

    [Fact]
    public void Three_offers_picked_by_key_by_click_and_by_hold_each_let_the_round_go_on()
    {
        if (DesktopWindow.DisplayProblem() is { } problem)
        {
            Assert.Skip(problem);
        }
        // The seed is set before the boot so that the random draws repeat from run to run.
        GameRandom.Use(new RandomSource(11));
        session = DesktopSession.TryStart(host, "Card battler offers", 1280, 720, out var failure);
        Assert.True(session is not null, failure);
        InputSystem.Install(host, script);
        Directory.CreateDirectory(ShotFolder);
        BlackjackGame.Boot(host);
        StartFromTheMenu();

        // The opening deal fades the seat panels' hand values in.
        var panel = ScriptManager.seatingController!.GetSeat(Team.Enemy, Order.Middle)!.gambler!.uiSystem!;
        Assert.True(PlayUntil(() => panel.handValueText!.Color.A > 0.99f, 600), "The deal showed no hand value on the seat panel.");
        session.Window.SaveScreenshot(Path.Combine(ShotFolder, "seat-panels.png"));

        // The left, middle and right token, in turn.
        Pick[] picks = [Pick.Key, Pick.Click, Pick.HoldAndRelease];
        for (var offer = 0; offer < picks.Length; offer++)
        {
            var pick = picks[offer];
            Draw(false);
            Assert.True(PlayUntil(() => Tokens.IsShowingTokens(), OfferFrames), $"No offer {offer + 1} came: {Errors()}");
            Draw(true);
            // This has to follow the offer's appearance directly, because it needs the tokens to
            // be still landing.
            if (pick == Pick.Key)
            {
                HoldForTheDescriptionWhileTheTokensLand(offer);
            }
            Assert.True(PlayUntil(Tokens.IsClickableTokens, 600), "The tokens never became clickable.");
            Run(10);
            // The type is read before the pick, since a token that renews the offer can change
            // what lies in this place.
            var expected = Tokens.GetTokenTypes()[offer];
            var step = ScriptManager.roundController!.ability;
            PickBy(pick, offer);

            Assert.True(PlayUntil(() => step.selectedAbility == expected, 120), $"The {pick} pick of {expected} was not taken.");
            // Once the pick is taken, the same token must not still be on show with a selection
            // waiting. A renewed offer may be showing, which is why the type is compared as well.
            Assert.False(Tokens.IsShowingTokens() && Tokens.GetTokenTypes()[offer] == expected && Actions.HasSelectedAbility());
            session.Window.SaveScreenshot(Path.Combine(ShotFolder, $"picked-{pick}.png"));
            Run(1);
            Assert.True(PlayUntil(NextDecision, 60 * 60), $"After the {pick} pick the round did not go on: {Errors()}");
        }
        Assert.Empty(logs.Errors);
    }

    public void Dispose()
    {
        // The window session goes before the host it belongs to, and the data folder is deleted
        // only after both are closed.
        session?.Dispose();
        host.Dispose();
        logs.Dispose();
        DataFolder.Path = null;
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, true);
        }
    }

    /// <summary>A held key shows the token's description while the tokens still land, when a press picks nothing.</summary>
    private void HoldForTheDescriptionWhileTheTokensLand(int offer)
    {
        var key = CoinKey(offer);
        // Press keeps the key down until Release, unlike Hold, which lets go after a number of
        // frames. The press therefore spans the whole landing.
        script.Press(key);
        Assert.True(PlayUntil(() => Tokens.isShowingInfo, 60), "Holding the key showed no description.");
        Run(20);
        Assert.False(Tokens.IsClickableTokens());
        Assert.Same(Tokens.baseAbilityTokens[offer], Tokens.hoveredToken.Value);
        session!.Window.SaveScreenshot(Path.Combine(ShotFolder, "tokens-keys.png"));
        Presentation.LandedTokens.AssertDescribes(Tokens, Tokens.baseAbilityTokens[offer].Transform);
        Run(1);
        Assert.True(PlayUntil(Tokens.IsClickableTokens, 600));
        script.Release(key);
        Assert.True(PlayUntil(() => !Tokens.isShowingInfo, 60), "Releasing the key left the description open.");
        // The key went down before the tokens could be picked, so letting go afterwards must only
        // close the description.
        Assert.False(Actions.HasSelectedAbility());
    }

    private void PickBy(Pick pick, int offer)
    {
        switch (pick)
        {
            case Pick.Key:
                // The arguments are the first frame and the number of frames held. Three frames
                // make a tap, while the 60 of the hold case last a full second.
                script.Hold(CoinKey(offer), Now + 1, 3);
                break;
            case Pick.Click:
                // Resting the pointer on the token shows its description before the click picks it.
                script.MoveMouse(LandedTokens.MouseAt(Tokens.tokenPlaces[offer]!), Now + 1);
                Assert.True(PlayUntil(() => Tokens.isShowingInfo && Tokens.hoveredToken.Value == Tokens.baseAbilityTokens[offer], 90),
                    "Resting the pointer on the token showed no description.");
                script.Hold(MouseButton.Left, Now + 1, 4);
                break;
            case Pick.HoldAndRelease:
                script.Hold(CoinKey(offer), Now + 1, 60);
                break;
        }
    }

    private static Key CoinKey(int offer) => offer switch
    {
        0 => Key.Digit1,
        1 => Key.Digit2,
        _ => Key.Digit3,
    };

    /// <summary>The round waits on the player again: the card buttons of the next hand, or a renewed offer.</summary>
    private static bool NextDecision() =>
        Actions.standButton?.IsInteractable() == true || (Tokens.IsShowingTokens() && Tokens.IsClickableTokens());

    private void StartFromTheMenu()
    {
        var clicked = -1000L;
        Assert.True(PlayUntil(() =>
        {
            // A click that starts nothing is repeated after 120 frames. The start value of -1000
            // lets the first one go out as soon as the menu is at rest.
            if (ScriptManager.menuUIController is { menuState: MenuState.Open } menu && !menu.animSystem.IsPlayingAnyMenuAnimation() && Now - clicked > 120)
            {
                var centre = menu.menuElems.startButton!.GameObject.GetComponent<RectTransform>()!.ScreenBounds.Center;
                // Screen bounds count upwards and the mouse counts downwards, so the height is
                // mirrored: a centre at 200 on a 720-pixel screen becomes 520. The pointer arrives
                // one frame before the press.
                script.MoveMouse(new Vector2(centre.X, Screen.Current.Height - centre.Y), Now + 1);
                script.Hold(MouseButton.Left, Now + 2, 3);
                clicked = Now;
            }
            return ScriptManager.levelController?.levelStatus == Flow.Level.LevelStatus.Playing;
        }, 3_000), "Start on the menu did not begin the level.");
    }

    /// <summary>Steps the game, playing each of the player's hands by the keys: Hit below 17, else Stand.</summary>
    private bool PlayUntil(Func<bool> done, int maxFrames)
    {
        // Keeps key presses more than 20 frames apart, so one decision is not answered twice while
        // the game is still reacting.
        var pressedAt = -1000L;
        for (var i = 0; i < maxFrames && !host.Application.QuitRequested; i++)
        {
            if (done())
            {
                return true;
            }
            if (ScriptManager.actionController is BaseActionController { standButton: { } stand } actions && stand.IsInteractable()
                && !actions.HasPlayerAction() && Now - pressedAt > 20
                && ScriptManager.roundController?.context.currentState is DuelState { allyGambler: { } ally })
            {
                var (hard, soft) = ally.handSystem.GetHardSoftValuesOfHand(true);
                // The soft total counts only while it is at most 21. An ace and a five give 16 and
                // ask for a hit; an ace and a six give 17 and stand; ten, six and ace fall back to
                // the hard 17.
                var best = soft <= 21 ? soft : hard;
                script.Hold(best < 17 && actions.hitButton!.IsInteractable() ? Key.H : Key.S, Now + 1, 3);
                pressedAt = Now;
            }
            Run(1);
        }
        // The condition is asked once more because the last frame, or a request to quit, ends the
        // loop without testing it.
        return done();
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The window is polled before each step so that its events are in before the frame
            // runs. The fixed step of 1/60 second keeps game time independent of real speed.
            session!.Window.PollWindow(host);
            host.Step(Frame);
        }
    }

    /// <summary>The long stretches of play between offers run without drawing; the offers and picks are drawn.</summary>
    private void Draw(bool on)
    {
        if (on && !drawing)
        {
            session!.Window.Attach(host);
        }
        else if (!on && drawing)
        {
            session!.Window.Detach();
        }
        drawing = on;
    }

    private string Errors() => string.Join("\n", logs.Errors.Distinct());
}
