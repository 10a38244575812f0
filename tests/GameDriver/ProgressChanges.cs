/*
 * Holds, for five games, the steps that change kept progress in a running game and a check that
 * looks for that change in a data folder. ProgressChange.Make takes the steps in array order, at
 * most one a call, and repeats a step until it returns true. The early steps therefore wait for
 * scene objects or click a way to them, and the later ones rely on what was found. The checks open
 * new stores on the folder's files and pass pairs of result and label to Lacks, which turns the
 * failed ones into text.
 */
using System.Text.Json;
using Quorvex.BlackJack;
using Quorvex.CUSTOM.Chase;
using Quorvex.CUSTOM.Spirel;
using Spirel = Quorvex.CUSTOM.Spirel;
using Quorvex.CUSTOM.Stunt;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Storage;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.App.Tests.GameDriver;

/// <summary>
/// A change of each game's kept progress, made through the game's own objects as play makes it, and what each
/// leaves in the files. "Missing" names what the files lack, or gives null when all is there.
/// </summary>
public static class ProgressChanges
{
    /// <summary>
    /// The check accepts this many or more, so points the drive earns on top do not fail it.
    /// </summary>
    public const int ChasePoints = 777;
    /// <summary>
    /// Compared with == after being saved and loaded, so it has to survive the round trip exactly;
    /// -13 has an exact float form.
    /// </summary>
    public const float MusicdB = -13f;
    public const int BlackjackLevel = 2;
    /// <summary>
    /// Compared as text with what ToHex gives, so the letter case and the two alpha digits count.
    /// </summary>
    public const string GaragePaint = "#F2D11AFF";

    public static readonly ProgressChange[] All =
    [
        new("blackjack",
        [
            () => ScriptManager.levelController is not null && ScriptManager.optionsController?.musicSlider is not null,
            () =>
            {
                // The ! marks here rest on the step before, which returned true only once both
                // controllers and the slider were there.
                ScriptManager.levelController!.curLevel = BlackjackLevel;
                ScriptManager.optionsController!.musicSlider!.Value = MusicdB;
                return true;
            },
        ], folder => Lacks(
            (Preferences(folder).GetInt(BlackJack.Flow.Level.Controller.LEVEL) == BlackjackLevel, "the level"),
            (Preferences(folder).GetFloat(BlackJack.Options.SoundSystem.MUSIC_DB_KEY) == MusicdB, "the music volume"))),

        new("chase",
        [
            () => ClickWhenAnswering<CUSTOM.Skelvado.SKVMenuController>(m => m.onePlayerButton.GameObject),
            () => Scope<ChaseSceneScope>()?.Resolve<ChaseSceneFlowManager>() is { IsReady: true },
            () =>
            {
                // Resolved afresh rather than kept from the waiting step; the cast throws if the
                // single user's controller is of another type.
                var flow = Scope<ChaseSceneScope>()!.Resolve<ChaseSceneFlowManager>();
                ((ChaseUserController)flow.Players.Users[PlayerRole.UserSingle]).AddPoints(ChasePoints);
                return true;
            },
        ], folder => Lacks((SavedRecord(folder, "ChaseCrossSceneData") is { } record
            && record.GetProperty("totalPointByRole").GetProperty(nameof(PlayerRole.UserSingle)).GetInt32() >= ChasePoints, "the points"))),

        new("stunt",
        [
            () => ClickWhenAnswering<CUSTOM.Ostrafel.OZMenuController>(m => m.onePlayerButton.GameObject),
            () => Scope<StuntSceneScope>()?.Resolve<StuntSceneFlowManager>() is { IsReady: true } flow
                && flow.Players.Users.TryGetValue(PlayerRole.UserSingle, out var user) && user is StuntPlayerController { needStarForNextCar: not null },
            () =>
            {
                // The car may roll through more stars of its own before the kill: fewer than five are kept all the same.
                // A car's touch injects an item before it is used; this star is used without one.
                var star = GameObject.Find("Star 1")!.GetComponent<ItemStar>()!;
                star.InjectToScope(Scope<StuntSceneScope>()!);
                star.Use(PlayerRole.UserSingle);
                return true;
            },
        ], folder => Lacks((new SaveFileStore(Path.Combine(folder, SaveFileStore.FileName)).TryLoad<int>("UserSinglePController", out var stars)
            && stars < StuntPlayerController.MAX_STAR_COUNT, "the star"))),

        new("snake",
        [
            () => GameHost.Current.Scenes.ActiveScene.Name == Snake.Content.SpirelSceneBuilder.Name && Spirel.GameManager.menu is not null,
            () =>
            {
                // The first run's gift has just been written: these wait for the second to pass.
                Spirel.GameManager.menu.AddDiamond();
                // A step that returned true is not run again, so one diamond is added, and the
                // check wants exactly StartDiamonds + 1. That holds only in a folder where this is
                // the game's first run.
                Spirel.GameManager.menu.IncreaseCubeAmount();
                return true;
            },
        ], folder => Lacks(
            (Preferences(folder).GetInt(SnakeKeys.Diamond) == Spirel.GameManager.StartDiamonds + 1, "the diamond"),
            (Preferences(folder).GetInt(SnakeKeys.CubesCount) == 10, "the cubes"),
            (Preferences(folder).GetInt(SnakeKeys.IsSetStartValues) == 1, "the first-run gift"))),

        new("garage",
        [
            () => Click("Paint Button"),
            () => Click("Paint Yellow"),
        ], folder => Lacks((Preferences(folder).GetString("SportsCar_Loadout") is { Length: > 0 } text
            && VKD_Customizer_Loadout.FromJson(text).paint.ToHex() == GaragePaint, "the paint"))),
    ];

    /// <summary>
    /// Builds a new store at each call, so the three snake conditions open the folder's preferences
    /// three times.
    /// </summary>
    private static PreferencesStore Preferences(string folder) => new(Path.Combine(folder, PreferencesStore.FileName));

    /// <summary>
    /// A key that does not load gives null, which the caller's "is { } record" turns into a lacking
    /// item. A record that loads without the property asked for throws from GetProperty instead.
    /// </summary>
    private static JsonElement? SavedRecord(string folder, string key) =>
        new SaveFileStore(Path.Combine(folder, SaveFileStore.FileName)).TryLoad<JsonElement>(key, out var record) ? record : null;

    /// <summary>
    /// Null while no scope of the type is in the scene, so a waiting step's property pattern fails
    /// quietly and is tried again next frame.
    /// </summary>
    private static Engine.Injection.IObjectResolver? Scope<T>() where T : Engine.Injection.LifetimeScopeComponent =>
        GameObject.FindFirstOfType<T>()?.Container;

    /// <summary>
    /// The menu must exist and be answering before its button is even read, as &amp;&amp; stops at
    /// the first failure. A click that returns null also gives false, so the step repeats until one
    /// lands.
    /// </summary>
    private static bool ClickWhenAnswering<T>(Func<T, GameObject> button) where T : RaceMenuController =>
        GameObject.FindFirstOfType<T>() is { IsAnswering: true } menu && UiEventSystem.Current.Click(button(menu)) is not null;

    /// <summary>
    /// Looks the object up at each try, so a button that appears only after an earlier click is
    /// found on a later frame.
    /// </summary>
    private static bool Click(string name) => GameObject.Find(name) is { } target && UiEventSystem.Current.Click(target) is not null;

    /// <summary>
    /// Null when every check holds, else the labels in the order given: a lost diamond and lost
    /// cubes give "the diamond, the cubes".
    /// </summary>
    private static string? Lacks(params (bool Kept, string What)[] checks)
    {
        var lacking = Array.FindAll(checks, c => !c.Kept);
        return lacking.Length == 0 ? null : string.Join(", ", Array.ConvertAll(lacking, c => c.What));
    }
}
