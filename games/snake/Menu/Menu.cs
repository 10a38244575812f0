using System.Globalization;
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Storage;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>
/// The snake scene's interface: labels found by name, the start of a level from the start screen (Space), the
/// diamond and cube counters, and the end of a run, which reloads the scene.
/// </summary>
public class Menu : Component
{
    public const string ItemNotFoundMessage = "Item didn't find.";
    public const float StartOutlineWidth = 2f;
    public const float RunOutlineWidth = 4f;
    public const float CameraMoveSeconds = 1f;
    public const string TapStartPrompt = "Press Space to START";

    /// <summary>Counts with "." between thousands (12345 shows as 12.345), whatever the machine's language.</summary>
    private static readonly NumberFormatInfo DotGroups = new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," };
    public const float EndOfRunSeconds = 1.5f;

    public readonly Dictionary<string, TextLabel> labels = new(StringComparer.Ordinal);
    public Image? goBackground;
    public Image? goStartingBG;
    public GameObject? startScreen;
    public GameObject? gameScreen;
    public TextLabel? diamondCount;
    public TextLabel? cubeCount;
    public Material? ballMaterial;
    public bool isStarting;

    protected override void Start()
    {
        ballMaterial?.SetFloat(Material.OutlineWidthProperty, StartOutlineWidth);
        GameManager.snakeMovement.ballCountRect?.GameObject.SetActive(false);
        SetLabel("TotalReachedDist", LevelDesign.GetReachedHighestDist().ToString("0.0", CultureInfo.InvariantCulture) + LevelDesign.DistanceSuffix);
        if (GetText("DifficultyName") is { } difficulty)
        {
            var (r, g, b, a) = LevelProperties.GetDifficultyColor();
            difficulty.Text = LevelProperties.GetDifficultyName();
            difficulty.Color = Color.FromBytes(r, g, b, a);
        }
        SetLabel("TapStartText", TapStartPrompt);
        var cam = GameManager.cameraMovement;
        var camera = cam.Transform.GetChild(0);
        camera.LocalPosition = cam.menuCamLocPos;
        camera.LocalRotation = Rotation.Euler(cam.menuCamLocEuler);
        startScreen?.SetActive(true);
        gameScreen?.SetActive(false);
        ShowCounters();
    }

    protected override void Update()
    {
        if (!isStarting && !SnakeMovement.isStartedLevel && Input.GetKeyDown(Key.Space))
        {
            StartLevel();
        }
    }

    public TextLabel? GetText(string name)
    {
        if (labels.TryGetValue(name, out var label))
        {
            return label;
        }
        Log.Error(ItemNotFoundMessage);
        return null;
    }

    public void SetLabel(string name, string text)
    {
        if (GetText(name) is { } label)
        {
            label.Text = text;
        }
    }

    public void SetBackgroundColor(Color color)
    {
        if (goBackground is not null)
        {
            goBackground.Color = color;
        }
        if (goStartingBG is not null)
        {
            goStartingBG.Color = color;
        }
    }

    /// <summary>The start screen gives way to the run: the camera moves to its run pose and the world starts moving.</summary>
    public void StartLevel()
    {
        if (isStarting || SnakeMovement.isStartedLevel)
        {
            return;
        }
        isStarting = true;
        startScreen?.SetActive(false);
        gameScreen?.SetActive(true);
        var cam = GameManager.cameraMovement;
        var camera = cam.Transform.GetChild(0);
        camera.LocalMove(cam.gameCamLocPos, CameraMoveSeconds).SetTarget(camera.GameObject);
        camera.LocalRotate(Rotation.Euler(cam.gameCamLocEuler), CameraMoveSeconds).SetTarget(camera.GameObject);
        GameManager.snakeMovement.ballCountRect?.GameObject.SetActive(true);
        ShowCounters();
        ballMaterial?.SetFloat(Material.OutlineWidthProperty, RunOutlineWidth);
        SnakeMovement.isStartedLevel = true;
        GameManager.ChangeSpeed(true);
        GameManager.soundSystem.PlayOneShotFromList(SoundSystem.RunStart);
    }

    /// <summary>The snake is used up: before the goal the run is over and its best distance kept; after the bonus the level is done.</summary>
    public void StartGOMenuSequence() => EndOfRun().Forget("Ending the run");

    private async Task EndOfRun()
    {
        var token = DestroyToken;
        await token.WaitForSeconds(EndOfRunSeconds);
        if (token.IsCancellationRequested)
        {
            return;
        }
        if (!LevelDesign.isBonusReached)
        {
            LevelDesign.SetCurLevelHighestDist();
        }
        GameManager.LoadMainScene();
    }

    public void AddDiamond()
    {
        var store = UserData.Preferences;
        store.SetInt(SnakeKeys.Diamond, store.GetInt(SnakeKeys.Diamond) + 1);
        ShowCounters();
    }

    public void IncreaseCubeAmount()
    {
        var store = UserData.Preferences;
        store.SetInt(SnakeKeys.CubesCount, store.GetInt(SnakeKeys.CubesCount) + LevelProperties.GetIncreasedCubeAmount());
        ShowCounters();
    }

    private void ShowCounters()
    {
        var store = UserData.Preferences;
        if (diamondCount is not null)
        {
            diamondCount.Text = store.GetInt(SnakeKeys.Diamond).ToString(CultureInfo.InvariantCulture);
        }
        if (cubeCount is not null)
        {
            cubeCount.Text = store.GetInt(SnakeKeys.CubesCount).ToString("N0", DotGroups);
        }
    }
}
