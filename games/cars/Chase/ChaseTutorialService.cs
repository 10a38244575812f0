/*
 * Runs one spotlight hint at a time when a tutorial message arrives. RunTutorial turns down a hint
 * that is already shown, not due or overlapping another; otherwise CommonTutorial records its
 * number and holds the Tutorial state, and the matching step method picks the target and wording
 * for ShowStep. However the step ends, the record is saved and the hold released. Dispose releases
 * the hold as well, for a scene closed in the middle of a step.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>The chase's seven spotlight hints, each shown once under its condition and remembered in the chase record.</summary>
public class ChaseTutorialService : RaceTutorialService
{
    public const float StepSeconds = 2.5f;

    /// <summary>
    /// The placeholder takes the highlighted word, filled in by Highlight.
    /// </summary>
    private const string RedText = "<b><color=#FF6B6B>{0}</color></b>";
    private const string BlueText = "<b><color=#6BBEFF>{0}</color></b>";
    private const string GreenText = "<b><color=#88D49E>{0}</color></b>";

    [Inject] protected ChaseSceneUIService sceneUIService = null!;
    [Inject] protected RacePlayerManager playerManager = null!;

    private ChaseCrossSceneData? chaseData;
    /// <summary>
    /// Tells that the cast has been tried, so a failed cast is remembered as null and not repeated.
    /// </summary>
    private bool chaseDataCast;
    private StateHold? tutorialHold;

    public ChaseCrossSceneData? chaseCrossSceneData
    {
        get
        {
            if (!chaseDataCast)
            {
                chaseDataCast = true;
                chaseData = crossSceneData as ChaseCrossSceneData;
            }
            return chaseData;
        }
    }

    /// <summary>
    /// Each message starts its own unawaited run; overlapping ones are sorted out by the checks at
    /// the top of RunTutorial.
    /// </summary>
    public override void InitializeTutorials() =>
        disposableBag.Add(subOnTutorialDue.Subscribe(message => RunTutorial(message.tutorialNum).Forget("Chase tutorial")));

    public async Task RunTutorial(int tutorialNum)
    {
        // A request while a step is on screen is dropped, not queued.
        if (stateService.GetCurrentState() == GameState.Tutorial || crossSceneData.shownTutorialIDs.Contains(tutorialNum) || !IsDue(tutorialNum))
        {
            return;
        }
        // Runs before the first await, so a second message arriving during the step already finds
        // the state held and the number recorded.
        CommonTutorial(tutorialNum);
        try
        {
            // The last arm is reached by 7 alone, as IsDue has refused every number outside 1 to
            // 7.
            await (tutorialNum switch
            {
                1 => TutorialOne(),
                2 => TutorialTwo(),
                3 => TutorialThree(),
                4 => TutorialFour(),
                5 => TutorialFive(),
                6 => TutorialSix(),
                _ => TutorialSeven(),
            });
        }
        finally
        {
            // In the finally block, so a step that throws is still saved as shown and does not
            // leave the game in the Tutorial state.
            crossSceneData.ManualSave();
            EndTutorialState();
        }
    }

    /// <summary>Whether the step may show in the current mode and for the single user's chase role.</summary>
    public bool IsDue(int tutorialNum)
    {
        // Without scene data both mode and role fall back to None, which leaves only hints 3 and 4
        // due.
        var mode = raceCrossSceneData?.playerMode ?? PlayerMode.None;
        var single = mode == PlayerMode.Singleplayer;
        var userRole = chaseCrossSceneData?.chaseRolesByPRole.GetValueOrDefault(PlayerRole.UserSingle) ?? ChaseRole.None;
        // A single police player can get 1 to 5, a single thief 3 to 6, and split screen 3, 4 and
        // 7.
        return tutorialNum switch
        {
            1 or 2 => single && userRole == ChaseRole.Police,
            3 or 4 => true,
            5 => single,
            6 => single && userRole == ChaseRole.Thief,
            7 => mode == PlayerMode.LocalMultiplayer,
            _ => false,
        };
    }

    public void CommonTutorial(int tutorialNum)
    {
        // Recorded before anything is displayed, so an interrupted hint is not offered again.
        crossSceneData.shownTutorialIDs.Add(tutorialNum);
        // A hold, so that a state set by someone else meanwhile is not undone when the step ends.
        tutorialHold = stateService.Hold(GameState.Tutorial);
    }

    public Task TutorialOne() => ShowStep(
        SceneRect(ChaseSceneUIService.MINIMAP),
        Highlight("Red is Thief. Blue is police. Let's Find the Thief!", ("Red", RedText), ("Blue", BlueText)),
        25f,
        GetCornerByConfig(Corner.BottomLeft, Corner.Bottom, Corner.BottomLeft, Corner.Bottom, Corner.Right),
        60,
        25f);

    public Task TutorialTwo() => ShowStep(
        RectOf(sceneUIService.GetContainer()?.Find<TextLabel>(ChaseSceneUIService.TIME)?.GameObject),
        Highlight("Arrest all Thieves before Time's up!", ("Time's up!", BlueText)),
        25f,
        GetCornerByConfig(Corner.BottomLeft, Corner.Bottom, Corner.BottomLeft, Corner.Left, Corner.Right),
        60,
        25f);

    public Task TutorialThree() => ShowStep(
        RectOf(sceneUIService.GetContainer()?.Find<Slider>(ChaseSceneUIService.ARREST)?.GameObject),
        Highlight("Fill the <b>Bar</b> to Arrest Thief!", ("Arrest", RedText)),
        25f,
        GetCornerByConfig(Corner.TopLeft, Corner.Top, Corner.TopLeft, Corner.Right, Corner.Right),
        60,
        50f);

    public Task TutorialFour()
    {
        // Split screen has a points label per user; the hint points at player one's.
        var role = raceCrossSceneData?.playerMode == PlayerMode.LocalMultiplayer ? PlayerRole.UserOne : PlayerRole.UserSingle;
        return ShowStep(
            RectOf(PlayerContainer(role)?.Find<TextLabel>(ChaseUserUIService.NEXT_CAR_POINT)?.GameObject),
            Highlight("Collect Points to Change to New Car!", ("New Car", GreenText)),
            60f,
            GetCornerByConfig(Corner.Left, Corner.BottomRight, Corner.Left, Corner.Left, Corner.Right),
            60,
            25f);
    }

    public Task TutorialFive() => ShowStep(
        RectOf(PlayerContainer(PlayerRole.UserSingle)?.Find<GameObject>(ChaseUserUIService.ROADCAUTION)),
        Highlight("Arrest Bar fills during this Warning. As a Thief, drive on Asphalt!", ("Warning", RedText)),
        25f,
        GetCornerByConfig(Corner.Bottom, Corner.Bottom, Corner.Bottom, Corner.Bottom, Corner.Right),
        55,
        25f);

    public Task TutorialSix() => ShowStep(
        SceneRect(ChaseSceneUIService.MINIMAP),
        Highlight("You are Thief, now. Flee from the Police!", ("Thief", RedText), ("Police", BlueText)),
        25f,
        GetCornerByConfig(Corner.BottomLeft, Corner.Bottom, Corner.BottomLeft, Corner.Bottom, Corner.Right),
        60,
        25f);

    /// <summary>
    /// Matching is case-sensitive, so "Thief" and "Police" in the commands are coloured while the
    /// lower-case words in the first two sentences stay plain.
    /// </summary>
    public Task TutorialSeven() => ShowStep(
        SceneRect(ChaseSceneUIService.MINIMAP),
        Highlight("Red is thief. Blue is police. Thief,Run! Police,Catch!", ("Red", RedText), ("Thief", RedText), ("Blue", BlueText), ("Police", BlueText)),
        25f,
        GetCornerByConfig(Corner.BottomLeft, Corner.Bottom, Corner.BottomLeft, Corner.Bottom, Corner.Right),
        50,
        25f);

    /// <summary>Every occurrence of each word, in the order given, becomes its highlighted form; case counts.</summary>
    public static string Highlight(string sentence, params (string word, string format)[] replacements)
    {
        // Later words are also searched for in the tags inserted by earlier ones, so a word such
        // as "color" would break the markup. An empty word makes Replace throw.
        foreach (var (word, format) in replacements)
        {
            sentence = sentence.Replace(word, string.Format(format, word), StringComparison.Ordinal);
        }
        return sentence;
    }

    public override void Dispose()
    {
        base.Dispose();
        // When the scene closes during a step, this releases the hold; the step's own finally
        // block then finds none and does nothing.
        EndTutorialState();
    }

    private void EndTutorialState()
    {
        if (tutorialHold is { } hold)
        {
            // Cleared before the release, so a repeated or nested call cannot release the same
            // hold twice.
            tutorialHold = null;
            stateService.Release(hold);
        }
    }

    private async Task ShowStep(RectTransform? target, string text, float focusOffset, Corner corner, int fontSize, float textOffset)
    {
        // With no target, nothing is drawn, but the step still lasts its full time.
        if (target is not null)
        {
            // Spotlight and text run side by side for the same duration; neither is awaited, and
            // the wait below times the step.
            tutorialService.Focus(target, focusOffset, StepSeconds).Forget("Chase tutorial spotlight");
            tutorialService.ShowText(text, corner, null, fontSize, textOffset, StepSeconds).Forget("Chase tutorial text");
        }
        // Counts real time, so the hint ends even while game time is slowed or stopped.
        await token.WaitForSeconds(StepSeconds, ignoreTimeScale: true);
    }

    private RectTransform? SceneRect(string key) => sceneUIService.GetContainer()?.Find<RectTransform>(key);

    /// <summary>
    /// Gives null when the role has no user in this mode or its controller is not the chase's; the
    /// callers pass that on to ShowStep as a missing target.
    /// </summary>
    private RacePlayerContainer? PlayerContainer(PlayerRole role) =>
        playerManager.Users.TryGetValue(role, out var user) && user is ChaseUserController chaseUser
            ? chaseUser.UIService.GetContainer()
            : null;

    private static RectTransform? RectOf(GameObject? target) => target?.GetComponent<RectTransform>();
}
