/*
 * Drives the ability-token offer on a live table: level 1 is seated and the first two cards are
 * dealt before each test. The constructor subscribes one list to both the shown and the hide
 * messages, so a test reads the order and number of announcements from it. Some tests call the
 * manager or the token controller directly and step frames; the others fill the blood gauge and
 * play the round's whole ability step. The test tokens, the gauge and the scripted picks must be
 * set before that step starts.
 */
using Quorvex.BlackJack.Ability;
using Quorvex.CUSTOM.Blackjack;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;

namespace Quorvex.BlackJack.Tests.Abilities;

/// <summary>The offer on a dealt table: tokens falling into place, the pick, the messages, the description and a failing show.</summary>
public sealed class TokenTests : TableTest
{
    /// <summary>
    /// Both kinds of message land here in order of arrival. xUnit builds a new instance for each
    /// test, so the list starts empty.
    /// </summary>
    private readonly List<object> messages = [];

    public TokenTests()
    {
        SeatLevel(1);
        var scope = GameObject.FindFirstOfType<BlackjackSceneScope>()!.Container!;
        scope.Resolve<ISubscriber<OnShownAbilityToken>>().Subscribe(m => messages.Add(m));
        scope.Resolve<ISubscriber<OnHideAbilityTokens>>().Subscribe(m => messages.Add(m));
        Play(ScriptManager.dealingController!.DealTheFirstTwoCards);
    }

    private static Ability.Token.Controller Tokens => ScriptManager.abilityTokenController!;

    private static Manager Abilities => ScriptManager.abilityManager!;

    private static Flow.Round.AbilityState Step_ => ScriptManager.roundController!.ability;

    /// <summary>The table the game starts in, as shipped.</summary>
    private static Dictionary<string, string> EnglishTable() =>
        LanguageTable.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "kestra", "blackjack", "texts", LanguageTable.AddressOf(LanguageCodes.English) + ".json")));

    [Fact]
    public void Three_tokens_land_clickable_and_a_pick_hides_the_other_two()
    {
        _ = Step_;
        Assert.True(Abilities.ShowTokens());
        // The tokens are still falling right after the call, so clicks are refused until the poll
        // below sees them land.
        Assert.False(Tokens.IsClickableTokens());
        Assert.True(Host.RunUntil(Tokens.IsClickableTokens, 600));
        var offer = Tokens.GetTokenTypes();
        Assert.Equal(3, offer.Distinct().Count());
        // Comparing the whole list checks the order and also that no other message, such as an
        // early hide, slipped in.
        Assert.Equal(offer.Select((t, i) => (object)new OnShownAbilityToken(i, t)), messages);
        Assert.All(Tokens.baseAbilityTokens, t => Assert.Equal(0f, t.Transform.LocalPosition.Y, 3));

        // The pick is set before hiding, because the middle token is expected to stay active while
        // its neighbours go.
        Player.SetAbility(offer[1]);
        Abilities.HideTokens(justSelected: false);
        Step(60);

        Assert.IsType<OnHideAbilityTokens>(messages[^1]);
        Assert.False(Tokens.IsShowingTokens());
        Assert.Equal([false, true, false], Tokens.baseAbilityTokens.Select(t => t.GameObject.ActiveSelf));
        // The light ends above the picked token's place, raised by the height vector.
        Assert.Equal(Tokens.tokenPlaces[1]!.Position + Ability.Token.Controller.heightVector, Tokens.tokenLight!.Transform.Position);
    }

    [Fact]
    public void The_description_shows_after_half_a_second_of_hovering_and_closes_half_a_second_after_a_full_one()
    {
        _ = Step_;
        Abilities.ShowTokens();
        Assert.True(Host.RunUntil(Tokens.IsClickableTokens, 600));
        // The hover is set by hand below, so the pointer's own handling is switched off first to
        // keep it from interfering.
        Tokens.SetPointerInfoEnabled(false);
        var token = Tokens.baseAbilityTokens[2];
        Tokens.hoveredToken.Value = token;

        // The steps bracket the delay: after 27 frames the description is still hidden, after 31
        // it is up.
        Step(27);
        Assert.False(Tokens.isShowingInfo);
        Step(4);
        Assert.True(Tokens.isShowingInfo);
        Assert.Equal(EnglishTable()[token.abilityType.ToString()], Tokens.descriptionText);
        // These frames let the description open fully; the closing delay checked below is the one
        // that follows a full opening.
        Step(40);
        Tokens.hoveredToken.Value = null;
        Step(27);
        Assert.True(Tokens.isShowingInfo);
        Step(5);
        Assert.False(Tokens.isShowingInfo);
    }

    [Fact]
    public void A_missing_face_is_logged_and_skips_the_ability_step()
    {
        var step = Step_;
        ScriptManager.testController!.isTestMode = ScriptManager.testController.useTestTokens = true;
        ScriptManager.testController.testTokenTypes = [AbilityType.BlockDraw, AbilityType.TripleBet, AbilityType.OpenCards];
        // The face is taken from the middle token of the three. The empty message list at the end
        // then proves that even BlockDraw, which stands before it and has its face, was not
        // announced.
        Tokens.tokenMaterials.Remove(AbilityType.TripleBet);
        ScriptManager.bloodGaugeController!.totalFillPercent = 1f;

        Play(() => ScriptManager.roundController!.UseAbilities(), 600);

        Assert.Equal(AbilityType.None, step.selectedAbility);
        Assert.Contains(Logs.Errors, e => e.Contains("TripleBet"));
        Assert.Empty(messages);
    }

    [Fact]
    public void A_show_failing_part_way_is_logged_and_ends_the_step_without_a_pick()
    {
        var step = Step_;
        Tokens.tokenLight = null;
        // The first two places stay intact, so the show gets through two tokens before it fails on
        // the third.
        Tokens.tokenPlaces[2] = null;
        ScriptManager.bloodGaugeController!.totalFillPercent = 1f;

        Play(() => ScriptManager.roundController!.UseAbilities(), 2_000);

        Assert.Equal(AbilityType.None, step.selectedAbility);
        Assert.Contains(Logs.Errors, e => e.Contains("Showing the ability tokens"));
        // Hide messages would land in the same list, so two entries leave no room for one beside
        // the two tokens already announced.
        Assert.Equal(2, messages.Count);
        // The tokens that did appear need frames to be put away again after the failure.
        Step(60);
        Assert.All(Tokens.baseAbilityTokens, t => Assert.False(t.GameObject.ActiveSelf));
    }

    [Fact]
    public void Every_ability_has_a_face()
    {
        // None means no pick and is left out. A newly added ability fails here until its material
        // has a texture.
        foreach (var type in Enum.GetValues<AbilityType>().Where(t => t != AbilityType.None))
        {
            Assert.True(Tokens.tokenMaterials[type].MainTexture is not null, $"{type} has no face.");
        }
    }

    /// <summary>
    /// Makes the next offer exactly these types in this order and fills the gauge so that the
    /// ability step has something to offer. Call it before UseAbilities, and again before a second
    /// step that needs other tokens.
    /// </summary>
    private void ForceTokens(params AbilityType[] types)
    {
        var test = ScriptManager.testController!;
        (test.isTestMode, test.useTestTokens, test.testTokenTypes) = (true, true, types);
        ScriptManager.bloodGaugeController!.totalFillPercent = 1f;
    }

    [Fact]
    public void Renewed_tokens_come_from_the_other_twelve()
    {
        _ = Step_;
        AbilityType[] first = [AbilityType.RenewTokens, AbilityType.BlockDraw, AbilityType.OpenCards];
        // A single draw could miss the first three by luck, so the draw is repeated twenty times.
        for (var draw = 0; draw < 20; draw++)
        {
            Assert.True(Tokens.ShowTokens(first));
            Assert.Empty(Tokens.GetTokenTypes().Intersect(first));
            Assert.Equal(3, Tokens.GetTokenTypes().Distinct().Count());
            Step(60);
        }
    }

    [Fact]
    public void A_renewal_under_the_test_tokens_offers_them_again_and_the_second_pick_is_in_force()
    {
        var step = Step_;
        ForceTokens(AbilityType.RenewTokens, AbilityType.BlockDraw, AbilityType.OpenCards);
        // The queue answers the offers in turn: the first pick asks for a renewal, the second is
        // made from the renewed offer.
        Player.abilityChoices.Enqueue(AbilityType.RenewTokens);
        Player.abilityChoices.Enqueue(AbilityType.BlockDraw);

        Play(() => ScriptManager.roundController!.UseAbilities(), 3_000);

        Assert.Equal(AbilityType.BlockDraw, step.selectedAbility);
        // Forced test tokens win over the rule that a renewal leaves out the earlier three, so the
        // same tokens return.
        Assert.Equal([AbilityType.RenewTokens, AbilityType.BlockDraw, AbilityType.OpenCards], Tokens.GetTokenTypes());
        // Two shows of three tokens each make six messages.
        Assert.Equal(6, messages.Count(m => m is OnShownAbilityToken));
    }

    [Fact]
    public void An_ability_of_a_stopped_level_is_undone_by_the_level_reset_and_again_by_the_next_step()
    {
        var step = Step_;
        ForceTokens(AbilityType.RaiseBJLimit, AbilityType.BlockDraw, AbilityType.OpenCards);
        Player.abilityChoices.Enqueue(AbilityType.RaiseBJLimit);
        Play(() => ScriptManager.roundController!.UseAbilities(), 3_000);
        // The pick lifts the limit from 21 to 31, which gives the later checks a visible change to
        // see undone.
        Assert.Equal(31, Card.Selection.Controller.blackjackValue);

        // Cancelling the stop token breaks the level off while the ability is still in force; the
        // restart must then bring back 21 and 2.
        Level.CancelStopToken();
        Play(() => Level.PrepareLevel(Flow.Level.LevelType.Restart));
        Assert.Equal((21, 2), (Card.Selection.Controller.blackjackValue, Card.Selection.Controller.doubleCardCount));

        // The restarted level has no cards on the table, so the first two are dealt again before
        // the next ability step.
        Play(ScriptManager.dealingController!.DealTheFirstTwoCards);
        ForceTokens(AbilityType.BlockDraw, AbilityType.RaiseBJLimit, AbilityType.OpenCards);
        Player.abilityChoices.Enqueue(AbilityType.BlockDraw);
        Play(() => ScriptManager.roundController!.UseAbilities(), 3_000);
        Assert.Equal((21, AbilityType.BlockDraw), (Card.Selection.Controller.blackjackValue, step.selectedAbility));
        // BlockDraw shows itself by forbidding further draws, so this proves the new pick took
        // effect as well as being recorded.
        Assert.False(ScriptManager.selectionController!.canDrawCard);
    }
}
