/*
 * On the first visit Awake grants cubes and diamonds and starts Guide, which walks the player
 * through the cube button and then the diamond button. Progress comes from two static counters
 * that VoxelUISystem raises as cubes are added. PointUntil polls one of them between hand
 * animations, so each stage ends when its goal is reached, not after a fixed time. The waits share
 * the component's destroy token, so the guide ends with the scene.
 */
using System.Globalization;
using Quorvex.Engine;
using Quorvex.Engine.Storage;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>The first visit's gift of cubes and diamonds, and the guided goals that teach the two buttons.</summary>
public class VoxelTutorial : Component
{
    /// <summary>
    /// The gift covers the default goals: 250 of the 300 cubes, and 10 of the 15 diamonds, as 100
    /// cubes at 10 per diamond.
    /// </summary>
    public const int GiftCubes = 300;
    public const int GiftDiamonds = 15;

    public GameObject? tutorialCanvas;
    public TextLabel missionText = null!;
    public TextLabel goalCounter = null!;
    public RectTransform? posCubeBttn;
    public RectTransform? posDiaBttn;
    public Image handImage = null!;
    public int goalWithCubeBttn = 250;
    public int goalWithDiaBttn = 100;

    /// <summary>
    /// Being static, the counters outlive the scene, so Awake sets them to zero before a tutorial
    /// reads them.
    /// </summary>
    public static int totalAddedwCubeBttn;
    public static int totalAddedwDiaBttn;

    protected override void Awake()
    {
        if (PreferencesX.GetBool(SnakeKeys.ShownVoxelTutorial))
        {
            return;
        }
        totalAddedwCubeBttn = 0;
        totalAddedwDiaBttn = 0;
        var store = UserData.Preferences;
        // The gift is added to what the player already has, so 20 cubes become 320.
        store.SetInt(SnakeKeys.CubesCount, store.GetInt(SnakeKeys.CubesCount) + GiftCubes);
        store.SetInt(SnakeKeys.Diamond, store.GetInt(SnakeKeys.Diamond) + GiftDiamonds);
        Guide().Forget("The voxel tutorial");
        // The flag is set as soon as Guide reaches its first wait, not at its end. Leaving halfway
        // therefore neither repeats the gift nor restarts the tutorial.
        PreferencesX.SetBool(SnakeKeys.ShownVoxelTutorial, true);
    }

    private static Tween Fade(Graphic label, float alpha, float seconds) => label.Fade(alpha, seconds);

    private async Task Guide()
    {
        var token = DestroyToken;
        tutorialCanvas?.SetActive(true);
        var mission = missionText.Transform;
        // Starting at zero alpha lets the first fade bring the text in from nothing.
        missionText.Color = new Color(1f, 1f, 1f, 0f);
        missionText.Text = "TUTORIAL";
        Fade(missionText, 1f, 0.75f);
        mission.Scale(1.25f, 0.75f);
        await token.WaitForSeconds(1f);
        Fade(missionText, 0f, 0.75f);
        mission.Scale(1f, 0.75f);
        await token.WaitForSeconds(0.5f);
        missionText.Text = "Press Cube Button \n To Create Pieces";
        Fade(missionText, 1f, 0.75f);
        mission.Scale(1.25f, 0.75f);
        await token.WaitForSeconds(0.5f);
        ShowCounter(totalAddedwCubeBttn, goalWithCubeBttn);
        Fade(goalCounter, 1f, 0.5f);
        MoveHand(posCubeBttn);
        // The counter is passed as a function so that the loop reads its current value. With a
        // hold of 2 seconds a round takes 2.5, so the stage may end that long after the goal is
        // met.
        await PointUntil(static () => totalAddedwCubeBttn, goalWithCubeBttn, 0.5f, 2f, token);
        Fade(goalCounter, 0f, 0.75f);
        await token.WaitForSeconds(0.75f);
        Fade(missionText, 0f, 0.75f);
        await token.WaitForSeconds(0.75f);
        missionText.Text = "Good";
        Fade(missionText, 1f, 0.75f);
        await token.WaitForSeconds(0.75f);
        Fade(missionText, 0f, 0.75f);
        await token.WaitForSeconds(0.75f);
        await token.WaitForSeconds(0.5f);
        missionText.Text = "Tap Diamond Button \n To Create Pieces";
        Fade(missionText, 1f, 0.75f);
        await token.WaitForSeconds(0.75f);
        ShowCounter(totalAddedwDiaBttn, goalWithDiaBttn);
        Fade(goalCounter, 1f, 0.75f);
        await token.WaitForSeconds(0.75f);
        MoveHand(posDiaBttn);
        // The shorter hold makes a round of 1 second. Diamond cubes added during the first stage
        // count here too, so this stage can start partly done or be over at once.
        await PointUntil(static () => totalAddedwDiaBttn, goalWithDiaBttn, 0.25f, 0.5f, token);
        Fade(goalCounter, 0f, 0.75f);
        await token.WaitForSeconds(0.75f);
        Fade(missionText, 0f, 0.75f);
        await token.WaitForSeconds(0.75f);
        missionText.Text = "Perfect! \n Tutorial Completed.";
        Fade(missionText, 1f, 0.75f);
        await token.WaitForSeconds(2f);
        Fade(missionText, 0f, 0.75f);
        await token.WaitForSeconds(0.75f);
        if (!token.IsCancellationRequested)
        {
            tutorialCanvas?.SetActive(false);
        }
    }

    /// <summary>The hand presses on the marked button again and again until the goal is met.</summary>
    private async Task PointUntil(Func<int> added, int goal, float press, float hold, CancellationToken token)
    {
        while (!token.IsCancellationRequested && added() < goal)
        {
            ShowCounter(added(), goal);
            Fade(handImage, 1f, press);
            handImage.Transform.Scale(0.7f, press);
            // The hold runs alongside the press animation, so it must be at least as long as the
            // press for the hand to finish shrinking before it grows back.
            await token.WaitForSeconds(hold);
            handImage.Transform.Scale(1f, press);
            Fade(handImage, 0f, press);
            await token.WaitForSeconds(0.5f);
        }
        // The loop leaves without drawing the last count, so the full goal is written here, as in
        // 250/250.
        ShowCounter(goal, goal);
    }

    /// <summary>
    /// The count can pass the goal between two polls, so it is capped: 263 of 250 shows as 250/250.
    /// </summary>
    private void ShowCounter(int added, int goal) =>
        goalCounter.Text = Math.Min(added, goal).ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture);

    private void MoveHand(RectTransform? marker)
    {
        // The markers share the hand's parent, so their placement is the hand's.
        if (marker is not null && handImage.GameObject.GetComponent<RectTransform>() is { } hand)
        {
            // The anchors are copied along with the position because an anchored position is
            // measured from them.
            hand.AnchorMin = marker.AnchorMin;
            hand.AnchorMax = marker.AnchorMax;
            hand.AnchoredPosition = marker.AnchoredPosition;
        }
    }
}
