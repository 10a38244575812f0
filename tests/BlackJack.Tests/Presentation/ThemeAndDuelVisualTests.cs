/*
 * Checks the visual side of a table: themes per level, the flipped coin, damage numbers, the
 * result text and the panel with the duel hands. Pure rules such as the theme of a level, the
 * coin's end angle and the tag parser are called directly. The animated parts are started through
 * the theme controller or the duel visuals, then the host is stepped and the scene objects are
 * read. The waits are frame counts at 1/60 s, so a change to an animation's length can require new
 * counts here.
 */
using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Hero;
using Quorvex.BlackJack.Visual;
using Quorvex.BlackJack.Visual.FlipCoin;
using Quorvex.BlackJack.Visual.Theme;

namespace Quorvex.BlackJack.Tests.Presentation;

public sealed class ThemeAndDuelVisualTests : TableTest
{
    private Visual.Theme.Controller Themes => (Visual.Theme.Controller)ScriptManager.themeController!;

    private DuelVisuals Visuals => (DuelVisuals)ScriptManager.tableVisuals!;

    /// <summary>
    /// Six themes repeat in order. Level 7 is back at the first, and level 60, the end of the tenth
    /// round, has the sixth.
    /// </summary>
    [Theory]
    [InlineData(1, ThemeType.Medieval)]
    [InlineData(2, ThemeType.Forest)]
    [InlineData(3, ThemeType.Desert)]
    [InlineData(4, ThemeType.Vampire)]
    [InlineData(5, ThemeType.Goldmine)]
    [InlineData(6, ThemeType.Village)]
    [InlineData(7, ThemeType.Medieval)]
    [InlineData(60, ThemeType.Village)]
    public void Each_level_has_its_theme(int level, ThemeType theme) =>
        Assert.Equal(theme, Visual.Theme.Controller.GetThemeTypeByStage(level));

    /// <summary>
    /// Levels count from 1, so 0 must throw and not fall back to some theme.
    /// </summary>
    [Fact]
    public void A_level_of_zero_has_no_theme() =>
        Assert.Throws<System.Diagnostics.UnreachableException>(() => Visual.Theme.Controller.GetThemeTypeByStage(0));

    [Fact]
    public void A_theme_is_made_once_shown_alone_and_colours_the_shared_materials()
    {
        // Levels 1 and 7 share the medieval theme, so three calls may create only two themes.
        // Ending on 7 also shows that a theme made earlier is shown again.
        foreach (var level in new[] { 1, 2, 7 })
        {
            Play(() => Themes.UseThemeByStage(level));
        }

        Assert.Equal(2, Themes.createdThemes.Count);
        Assert.Equal(1, Themes.themesParentT!.Children.Count(c => c.GameObject.ActiveSelf));
        var medieval = Themes.createdThemes[ThemeType.Medieval];
        Assert.True(medieval.GameObject.ActiveSelf);
        Assert.True(Themes.outerCardMat!.TryGetColor("_CardColor", out _));
        Assert.True(Themes.bowlMat!.TryGetColor("_BaseColor", out var bowl));
        // The bowl material is shared, so it must carry the colour of the theme shown last and not
        // the forest's.
        Assert.Equal(medieval.bowlColor, bowl);

        // The forest's light stops blinking once its theme is hidden.
        var forest = (ForestTheme)Themes.createdThemes[ThemeType.Forest];
        var intensity = forest.rightLight!.Intensity;
        Step(30);
        Assert.Equal(intensity, forest.rightLight.Intensity);
    }

    /// <summary>
    /// Without full turns, 810 degrees is 90 and 990 is 270, so the two faces end half a turn
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(FlipResult.Star, 2, 810f)]
    [InlineData(FlipResult.Skull, 3, 990f)]
    public void The_coin_lands_on_its_face(FlipResult face, int flips, float angle) =>
        Assert.Equal(angle, Visual.FlipCoin.Controller.EndAngle(face, flips));

    [Fact]
    public void A_winning_coin_always_favours_the_ally_and_a_default_one_mostly()
    {
        var coin = Visuals.flipCoin!;
        coin.SetFlipCoinType(FlipCoinType.Winning);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(FlipResult.Star, coin.GenerateFlipResult()));

        coin.SetFlipCoinType(FlipCoinType.Default);
        var stars = Enumerable.Range(0, 800).Count(_ => coin.GenerateFlipResult() == FlipResult.Star);
        // The band is 55 to 70 percent of 800 flips. It leaves room for chance and stays above the
        // 400 that an even coin would average.
        Assert.InRange(stars, 440, 560);
    }

    /// <summary>
    /// No damage reads as a miss, thousands are separated by a dot, and the peak scale follows the
    /// attack tier, not the amount: 40 from an ultimate attack grows larger than 1250 from a light
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0, AnimType.HeavyAttack, "Miss", 1.2f)]
    [InlineData(1250, AnimType.LightAttack, "1.250", 1f)]
    [InlineData(40, AnimType.UltimateAttack, "40", 1.3f)]
    public void A_damage_number_reads_and_grows_by_its_hit(int amount, AnimType tier, string text, float peak)
    {
        var number = Visuals.damageNumber!;
        number.ShowDamageNumber(System.Numerics.Vector3.Zero, amount, tier);
        // The scale is read after 46 frames, about 0.77 s, when the number has its peak size.
        // Reading it at another time could catch it while growing or fading.
        Step(46);

        Assert.Equal(text, number.damageNumberText!.Text);
        Assert.Equal(peak, number.damageNumberText.Transform.LocalScale.X, 2);
        Step(90);
        Assert.False(number.damageNumberText.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The size percentage becomes a scale, so 105% gives 1.05, and the inner tag's name becomes
    /// the animation while its argument is dropped. Text without tags keeps scale 1 and has no
    /// animation.
    /// </summary>
    [Theory]
    [InlineData("<size=105%><incr a=0.9>Win</incr></size>", "Win", "incr", 1.05f)]
    [InlineData("<size=120%><wave a=0.3>Black Jack</wave></size>", "Black Jack", "wave", 1.2f)]
    [InlineData("Invalid DuelResult", "Invalid DuelResult", null, 1f)]
    public void A_result_text_shows_its_letters_with_the_animation_of_its_tag(string tagged, string plain, string? animation, float size) =>
        Assert.Equal((plain, animation, size), TaggedText.Parse(tagged));

    [Fact]
    public void A_result_text_writes_itself_over_the_seat_and_disappears()
    {
        SeatLevel(1);
        var ally = At(Team.Ally, Order.Middle);
        var writer = Visuals.indicator!.resultTypeWriter!;

        Visuals.ShowDuelResult(ally, DuelResult.BlackJack);
        // The call only starts the sequence; the text becomes active in a later frame.
        Assert.False(writer.GameObject.ActiveSelf);
        // Half a second is enough for all ten characters: at 24 a second the last one starts after
        // 9/24 s, which is 22.5 frames.
        Step(30);
        Assert.Equal("Black Jack", writer.visibleText);
        Assert.Equal("wave", writer.currentAnimation);
        Step(120);
        Assert.False(writer.GameObject.ActiveSelf);
        Assert.Equal(1, Plays(SFX.DuelResult));
    }

    [Fact]
    public void A_result_text_writes_and_takes_back_twenty_four_letters_a_second()
    {
        SeatLevel(1);
        var writer = Visuals.indicator!.resultTypeWriter!;

        Visuals.ShowDuelResult(At(Team.Ally, Order.Middle), DuelResult.BlackJack);
        var seen = new List<string>();
        var partialFrames = 0;
        // The text is not active at once, so the first five frames run regardless. After that the
        // loop ends when the text switches off, with 150 frames as the limit.
        for (var frame = 0; frame < 150 && (frame < 5 || writer.GameObject.ActiveSelf); frame++)
        {
            Step();
            if (!writer.GameObject.ActiveSelf)
            {
                continue;
            }
            // Only changes are stored, so the list shows the order of the texts however many
            // frames each one stayed.
            if (seen.Count == 0 || seen[^1] != writer.visibleText)
            {
                seen.Add(writer.visibleText);
            }
            // Counts frames showing one to nine of the ten characters, which leaves out the empty
            // text and the time the full text stands.
            partialFrames += writer.visibleText.Length is > 0 and < 10 ? 1 : 0;
        }

        Assert.False(writer.GameObject.ActiveSelf);
        // Twelve entries are the empty text, ten steps of writing and the first step of taking
        // back.
        Assert.Equal(["", "B", "Bl", "Bla", "Blac", "Black", "Black ", "Black J", "Black Ja", "Black Jac", "Black Jack", "Black Jac"], seen.Take(12));
        // A letter shows as soon as it starts, so the last one is still up when the text switches off.
        Assert.Equal("B", seen[^1]);
        // Nine letters each way at 24 a second: 22.5 frames of 1/60 s both ways.
        Assert.InRange(partialFrames, 42, 46);
    }

    [Fact]
    public void The_duel_hands_stay_hidden_for_a_hand_that_reaches_the_blackjack_value()
    {
        SeatLevel(1);
        var ally = At(Team.Ally, Order.Middle);
        var enemy = At(Team.Enemy, Order.Middle);
        var panel = Visuals.duelHands!;
        GiveCards(ally, "A K");
        Visuals.ShowDuelHands(ally.handSystem, enemy.handSystem);
        // The wait of 70 frames gives a panel that opens late time to appear, so finding it hidden
        // means something.
        Step(70);
        Assert.False(panel.duelHandsCanvasGroup!.GameObject.ActiveSelf);

        // A second ally is used because the first already holds the ace and king. Nine and five
        // make 14, below the blackjack value, and after the same wait the panel must be up.
        var other = At(Team.Ally, Order.Left1);
        GiveCards(other, "9 5");
        Visuals.ShowDuelHands(other.handSystem, enemy.handSystem);
        Step(70);
        Assert.True(panel.duelHandsCanvasGroup.GameObject.ActiveSelf);
        Assert.Equal("14", panel.allyHandValueText!.Text);
    }
}
