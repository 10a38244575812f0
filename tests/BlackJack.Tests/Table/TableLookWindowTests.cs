/*
 * Boots the whole game in a window and walks it through scripted scenes, saving pictures and
 * checking layout and marks on the way. Each test is a small state machine: RunWhile keeps calling
 * its Next function, which acts when the current stage's condition holds and returns false once
 * the last stage is reached. A click that lands on nothing leaves the stage unchanged. The data
 * folder must be redirected before the boot, and the final stage number is asserted first, so a
 * stuck run shows where it stopped.
 */
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Content;
using Quorvex.BlackJack.Flow.Round;
using Quorvex.BlackJack.Player;
using Quorvex.BlackJack.UI.Menu;
using Quorvex.BlackJack.Visual.Theme;
using Quorvex.Engine;
using Quorvex.Engine.Storage;
using Quorvex.Engine.UI;
using Quorvex.CUSTOM.Blackjack;

namespace Quorvex.BlackJack.Tests.Table;

/// <summary>A round on the Desert table seen in a window: the deal, the close cards, a duel, a hurt hero and the menu over play, each saved as a picture.</summary>
public sealed class TableLookWindowTests
{
    /// <summary>
    /// The folder name is fixed, unlike the data folders, so the pictures can be found in the same
    /// place after each run.
    /// </summary>
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "blackjack-look");

    [Fact]
    public void The_desert_table_is_legible_through_a_round()
    {
        // A new folder for each run keeps stored levels and options from earlier runs out of this
        // one.
        DataFolder.Path = Path.Combine(Path.GetTempPath(), "quorvex-look-" + Guid.NewGuid().ToString("N"));
        using var run = new WindowRun("Card battler look", 11);
        var host = run.Host;
        // With both sides missing, no gambler dies and the round lasts long enough for the
        // pictures. The rates are static, so the finally block below puts them back to 0.
        Combat.Controller.SetAttackMissRates(100, 100);
        Directory.CreateDirectory(ShotFolder);
        // A scripted action source takes the player's place, so the duels go on without real
        // input.
        BlackjackGame.Boot(host, actionSource: go => go.AddComponent<ScriptedActionController>());

        var stage = 0;
        var waited = 0;
        var shots = new List<string>();
        void Shot(string name)
        {
            var path = Path.Combine(ShotFolder, name + ".png");
            run.Session.Window.SaveScreenshot(path);
            shots.Add(path);
        }
        Gambler.Controller?[] Gamblers() => ScriptManager.seatingController!.GetAllSeatingGamblers();
        // Counts the gamblers holding at least the given number of cards, skipping empty seats.
        int Dealt(int least) => Gamblers().Count(g => g is not null && g.handSystem.cardsInPlay.Count >= least);
        UI.Menu.Controller Menu() => ScriptManager.menuUIController!;
        bool Idle() => !Menu().animSystem.IsPlayingAnyMenuAnimation();
        bool Next()
        {
            switch (stage)
            {
                // The first frames may come before the controllers exist, so the pattern checks
                // for null before it uses them. The theme switches are set before Start is
                // clicked, so that the level opens with them.
                case 0 when ScriptManager.testController is { } test && Menu() is { menuState: MenuState.Open } && Idle():
                    test.isTestMode = test.useTestTheme = true;
                    test.testThemeType = ThemeType.Desert;
                    stage = UiEventSystem.Current.Click(Menu().menuElems.startButton!.GameObject) is not null ? 1 : 0;
                    break;
                // Catches the deal halfway: at least four gamblers have a card, but at most one
                // has a second.
                case 1 when Dealt(1) >= 4 && Dealt(2) < 2:
                    Shot("deal-panels");
                    stage = 2;
                    break;
                case 2 when Dealt(2) == Gamblers().Count(g => g is not null):
                    Shot("cards-close");
                    stage = 3;
                    break;
                // The counter is last in the condition, so it advances only on frames spent in a
                // duel; the picture is taken on the 20th.
                case 3 when ScriptManager.roundController!.context.currentState is DuelState && ++waited == 20:
                    Shot("duel-ring");
                    var king = ScriptManager.seatingController!.GetSeat(Team.Ally, Order.Middle)!.gambler!;
                    // A twentieth of the base health, but at least 1, keeps the king alive: 100
                    // gives 5, and 10 gives 1. The field is written directly, so the display has
                    // to be refreshed by hand.
                    king.combatSystem.currentHealth = Math.Max(1, king.combatSystem.GetBaseHealth() / 20);
                    king.uiSystem!.UpdateHealthUIs();
                    waited = 0;
                    stage = 4;
                    break;
                // This guard advances the counter for both cases of stage 4. The picture is taken
                // at 40 and the menu is clicked at 46, and the frames between leave time for the
                // picture before the menu covers the table.
                case 4 when ++waited == 40:
                    Shot("low-health");
                    break;
                case 4 when waited > 45:
                    stage = UiEventSystem.Current.Click(Menu().menuElems.menuButton!.GameObject) is not null ? 5 : 4;
                    // The counter restarts even if the click missed, so a retry comes after
                    // another 46 frames.
                    waited = 0;
                    break;
                // The ten frames are counted only while the menu is open and at rest, so the
                // picture does not show it in motion.
                case 5 when Menu().menuState == MenuState.Open && Idle() && ++waited == 10:
                    Shot("menu-in-play");
                    stage = UiEventSystem.Current.Click(Menu().menuElems.startButton!.GameObject) is not null ? 6 : 5;
                    break;
                case 6 when Menu().menuState != MenuState.Open && Idle():
                    stage = 7;
                    break;
            }
            return stage < 7;
        }

        try
        {
            // The limit ends a run whose stage never advances; the stage check below then reports
            // it.
            run.RunWhile(Next, 12000);
        }
        finally
        {
            Combat.Controller.SetAttackMissRates(0, 0);
        }

        Assert.Equal(7, stage);
        Assert.All(shots, p => Assert.True(new FileInfo(p).Length > 0, p));
        Assert.True(!run.Logs.Errors.Any(), string.Join("\n", run.Logs.Errors.Distinct()));
    }

    /// <summary>On a touch device the ability buttons and the card bar must leave every seat panel and each other uncovered.</summary>
    [Fact]
    public void The_mobile_buttons_cover_no_seat_panel()
    {
        DataFolder.Path = Path.Combine(Path.GetTempPath(), "quorvex-look-" + Guid.NewGuid().ToString("N"));
        using var run = new WindowRun("Card battler mobile", 5);
        Directory.CreateDirectory(ShotFolder);
        // The device is set before the scene is built, since it decides whether the touch buttons
        // are used.
        BlackjackGame.Boot(run.Host, s => s.testDevice = Device.Mobile);
        var stage = 0;
        var waited = 0;
        var overlaps = new List<string>();
        UI.Menu.Controller Menu() => ScriptManager.menuUIController!;
        // Answers false when the object is missing, has no button, is switched off or is not
        // reached by the click, so the caller can stay in its stage.
        bool Tap(string name) => GameObject.Find(name) is { } button && button.GetComponent<Button>() is { Interactable: true }
            && UiEventSystem.Current.Click(button) is not null;
        Rect Bounds(GameObject go) => go.GetComponent<RectTransform>()!.ScreenBounds;
        // Two rectangles are apart if one ends at or before the other's start on either axis.
        // Touching edges count as apart: a right edge at 100 and a left edge at 100 pass, while
        // 101 and 100 overlap unless the vertical ranges are apart.
        bool Apart(Rect a, Rect b) => a.Max.X <= b.X || b.Max.X <= a.X || a.Max.Y <= b.Y || b.Max.Y <= a.Y;
        void CheckLayout(string[] names)
        {
            var panels = ((UI.InGameController)ScriptManager.inGameUIController!).allGamblerUIsInAllyTeam;
            // Missing and inactive buttons are dropped, so the check that some remain keeps the
            // layout test from passing with nothing to compare.
            var shown = names.Select(GameObject.Find).Where(g => g is { ActiveInHierarchy: true }).Select(g => g!).ToList();
            Assert.NotEmpty(shown);
            foreach (var button in shown)
            {
                foreach (var panel in panels.Where(p => p.GameObject.ActiveInHierarchy))
                {
                    if (!Apart(Bounds(button), Bounds(panel.GameObject)))
                    {
                        // Overlaps are collected and not asserted at once, so the run goes on and
                        // the final message names them all.
                        overlaps.Add($"{button.Name} covers the {panel.Name} seat panel");
                    }
                }
            }
        }
        string[] abilityButtons = [MobileUserUIService.LeftAbilityName, MobileUserUIService.MiddleAbilityName, MobileUserUIService.RightAbilityName,
            MobileUserUIService.LeftAbilityName + "Info", MobileUserUIService.MiddleAbilityName + "Info", MobileUserUIService.RightAbilityName + "Info"];
        bool Next()
        {
            switch (stage)
            {
                case 0 when ScriptManager.testController is { } test && Menu() is { menuState: MenuState.Open } && Idle(Menu()):
                    test.isTestMode = test.useTestTokens = true;
                    test.testTokenTypes = [AbilityType.ExtraCard, AbilityType.TripleBet, AbilityType.OpenCards];
                    stage = UiEventSystem.Current.Click(Menu().menuElems.startButton!.GameObject) is not null ? 1 : 0;
                    break;
                case 1 when ScriptManager.levelController!.levelStatus == Flow.Level.LevelStatus.Playing:
                    // The ability step waits for a full gauge, so it is filled here to bring up
                    // the tokens without playing several rounds.
                    ScriptManager.bloodGaugeController!.FillTheGauge(1_000_000);
                    stage = 2;
                    break;
                // Thirty frames with clickable tokens pass before the picture and the layout
                // check, giving the buttons time to settle. If the tap misses, the counter
                // restarts and the stage is tried again.
                case 2 when ScriptManager.abilityTokenController!.IsClickableTokens() && ++waited == 30:
                    run.Session.Window.SaveScreenshot(Path.Combine(ShotFolder, "mobile-battler.png"));
                    CheckLayout(abilityButtons);
                    stage = Tap(MobileUserUIService.MiddleAbilityName) ? 3 : 2;
                    waited = 0;
                    break;
                case 3 when GameObject.Find("Stand")?.GetComponent<Button>() is { Interactable: true } && ++waited == 30:
                    run.Session.Window.SaveScreenshot(Path.Combine(ShotFolder, "mobile-battler-duel.png"));
                    CheckLayout(["Stand", "Hit", "Double"]);
                    var desktop = ((BlackJack.Input.ICardButtons)ScriptManager.actionController!).standButton!;
                    var drawn = 1f;
                    // Alpha values multiply from the button up to the root, and a level without a
                    // group counts as 1. One group at 0 anywhere above is therefore enough to hide
                    // the button: 1 × 0 × 1 gives 0.
                    for (var t = desktop.Transform; t is not null; t = t.Parent)
                    {
                        drawn *= t.GameObject.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
                    }
                    Assert.True(drawn == 0f, "The round card buttons are drawn over the touch bar.");
                    stage = Tap("Stand") ? 4 : 3;
                    break;
                case 4:
                    // One more frame, so the last picture is presented and saved.
                    stage = 5;
                    break;
            }
            return stage < 5;
        }

        run.RunWhile(Next, 12000);

        Assert.Equal(5, stage);
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps.Distinct()));
        Assert.True(!run.Logs.Errors.Any(), string.Join("\n", run.Logs.Errors.Distinct()));
    }

    /// <summary>In Japanese: the how-to on the options' Info tab, and the language list, each marking the current choice.</summary>
    [Fact]
    public void The_options_mark_the_open_tab_and_the_language_in_use()
    {
        DataFolder.Path = Path.Combine(Path.GetTempPath(), "quorvex-look-" + Guid.NewGuid().ToString("N"));
        using var run = new WindowRun("Card battler options", 3);
        Directory.CreateDirectory(ShotFolder);
        // The language is stored after the folder is redirected and before the boot, so the game
        // starts in Japanese from this run's own preferences.
        UserData.Preferences.SetString(Options.LocalizationSystem.LOCALECODE_KEY, "ja");
        BlackjackGame.Boot(run.Host);
        var stage = 0;
        var waited = 0;
        UI.Menu.Controller Menu() => ScriptManager.menuUIController!;
        // Each button carries its mark as a child that is switched on or off, so the state is read
        // from the child and not from the button.
        bool Marked(Button? button) => button!.Transform.Find(UI.Menu.ChoiceMarks.MarkName)!.GameObject.ActiveSelf;
        bool Click(Button? button) => UiEventSystem.Current.Click(button!.GameObject) is not null;
        var marks = new List<bool>();
        bool Next()
        {
            // Until the boot has built the menu there is nothing to read, so the run simply
            // continues.
            if (ScriptManager.menuUIController is null)
            {
                return true;
            }
            var options = Menu().optionsElems;
            switch (stage)
            {
                case 0 when Menu() is { menuState: MenuState.Open } && Idle(Menu()) && ++waited > 30:
                    stage = Click(Menu().menuElems.optionsButton) ? 1 : 0;
                    break;
                case 1 when Menu().optionsState == UI.Menu.OptionsState.Open && !Menu().animSystem.IsPlayingAnyOptionsAnimation():
                    // Read before anything is clicked in the panel, so it checks that the options
                    // open on the sound tab with its mark shown.
                    marks.Add(Marked(options.soundButton));
                    stage = Click(options.infoButton) ? 2 : 1;
                    waited = 0;
                    break;
                case 2 when ++waited == 60:
                    run.Session.Window.SaveScreenshot(Path.Combine(ShotFolder, "options-info-ja.png"));
                    // The mark has to move, not just appear: the info tab must have it, and the
                    // sound and graphic tabs must not.
                    marks.Add(Marked(options.infoButton) && !Marked(options.soundButton) && !Marked(options.graphicButton));
                    stage = Click(options.closePanelButton) ? 3 : 2;
                    break;
                // The language button is clicked only after the options have closed and come to
                // rest.
                case 3 when Menu().optionsState == UI.Menu.OptionsState.Close && !Menu().animSystem.IsPlayingAnyOptionsAnimation():
                    stage = Click(options.selectLanguageButton) ? 4 : 3;
                    waited = 0;
                    break;
                case 4 when ++waited == 40:
                    run.Session.Window.SaveScreenshot(Path.Combine(ShotFolder, "languages.png"));
                    var japanese = Array.Find(options.allLanguageButtons, b => b.Name == "Language_ja");
                    // Exactly one marked button is required, so a mark left on another language
                    // fails as surely as one missing from Japanese.
                    marks.Add(Marked(japanese) && options.allLanguageButtons.Count(b => Marked(b)) == 1);
                    stage = 5;
                    break;
                // One extra frame lets the picture of the language list be saved before the run
                // ends.
                case 5:
                    stage = 6;
                    break;
            }
            return stage < 6;
        }

        run.RunWhile(Next, 6000);

        Assert.Equal(6, stage);
        // In order: sound marked on opening, info marked alone, Japanese marked alone. The
        // position of a false value tells which check failed.
        Assert.Equal([true, true, true], marks);
        Assert.True(!run.Logs.Errors.Any(), string.Join("\n", run.Logs.Errors.Distinct()));
    }

    private static bool Idle(UI.Menu.Controller menu) => !menu.animSystem.IsPlayingAnyMenuAnimation();
}
