/*
 * Turns presses into placed cubes and keeps the counters and the bar in step with the stored
 * values. VoxelManager calls InitializeUIObjects in its Start, and until refVoxelAnimal is set
 * Update does nothing. Holding the cube button spends one stored cube per frame, while a diamond
 * buys ten cubes placed over successive frames. Both paths go through the shared cube creator,
 * save at their end and raise the counters that VoxelTutorial reads.
 */
using System.Globalization;
using Quorvex.Engine;
using Quorvex.Engine.Storage;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>The voxel scene's interface: the hold-to-build cube button, the diamond button, the exit, the counters and the progress.</summary>
public class VoxelUISystem : Component
{
    public const int CubesPerDiamond = 10;

    public Canvas? canvas;
    public HoldButton cubeBttn = null!;
    public Button diaBttn = null!;
    public Button exitBttn = null!;
    public TextLabel diaCountTxt = null!;
    public TextLabel cubeCountTxt = null!;
    public TextLabel progressText = null!;
    public Slider progressSlider = null!;
    public Image cubeImage = null!;
    public Image diaImage = null!;
    public VoxelAnimal? refVoxelAnimal;

    private static PreferencesStore Store => UserData.Preferences;

    /// <summary>
    /// Meant for one call per scene, since it adds listeners without removing earlier ones.
    /// </summary>
    public void InitializeUIObjects(VoxelAnimal animal)
    {
        refVoxelAnimal = animal;
        diaBttn.OnClick.AddListener(AddCubeWithDiamond);
        exitBttn.OnClick.AddListener(static () => GameHost.Current.Scenes.LoadAsync(GameManager.MainSceneBuildIndex).Forget("Leaving the voxel scene"));
        diaCountTxt.Text = Menu.Count(Store.GetInt(SnakeKeys.Diamond));
        cubeCountTxt.Text = Menu.Count(Store.GetInt(SnakeKeys.CubesCount));
        // The maximum is set before UpdateProgress writes the value, so the value meets the right
        // range.
        progressSlider.MaxValue = animal.GetTotalCubeCount();
        UpdateProgress();
        // HoldButton also raises upEvent when it is disabled while held, so hiding the canvas in
        // the middle of a hold still saves the cubes.
        cubeBttn.upEvent.AddListener(() =>
        {
            VoxelManager.cubeCreator.SaveCubes();
            UpdateProgress();
        });
        cubeBttn.downEvent.AddListener(() => cubeImage.Transform.LocalScale = new System.Numerics.Vector3(1.2f));
        cubeBttn.upEvent.AddListener(() => cubeImage.Transform.LocalScale = System.Numerics.Vector3.One);
    }

    protected override void Update()
    {
        var creator = VoxelManager.cubeCreator;
        // IsCompletedVoxel reads the saved count, which waits for the release, so isEnoughCubes is
        // what can stop a hold midway.
        if (refVoxelAnimal is null || refVoxelAnimal.IsCompletedVoxel() || creator.isEnoughCubes || !cubeBttn.isHolding)
        {
            return;
        }
        var cubes = Store.GetInt(SnakeKeys.CubesCount);
        if (cubes <= 0)
        {
            return;
        }
        // One cube goes per frame, so holding for a second at 60 frames a second spends up to 60.
        Store.SetInt(SnakeKeys.CubesCount, cubes - 1);
        cubeCountTxt.Text = Menu.Count(cubes - 1);
        VoxelTutorial.totalAddedwCubeBttn++;
        creator.AddCube();
        UpdateProgress();
    }

    public void AddCubeWithDiamond()
    {
        // The image returns to normal size first, so that a quick second tap does not start its
        // pulse from a half-grown picture.
        diaImage.Transform.LocalScale = System.Numerics.Vector3.One;
        var diamonds = Store.GetInt(SnakeKeys.Diamond);
        if (diamonds <= 0 || refVoxelAnimal is null || refVoxelAnimal.IsCompletedVoxel())
        {
            return;
        }
        Store.SetInt(SnakeKeys.Diamond, diamonds - 1);
        diaCountTxt.Text = Menu.Count(diamonds - 1);
        // Two yoyo loops make one pulse: up to 1.2 in 0.2 seconds and back in another 0.2.
        diaImage.Transform.Scale(1.2f, 0.2f).SetLoops(2, LoopType.Yoyo).SetTarget(diaImage);
        AddTenCubes().Forget("Cubes bought with a diamond");
    }

    private async Task AddTenCubes()
    {
        var token = DestroyToken;
        // Waiting a frame after each cube spreads the ten over ten frames, and one save then
        // covers them all. The stored cube count is not touched, as the diamond has paid.
        for (var i = 0; i < CubesPerDiamond; i++)
        {
            VoxelTutorial.totalAddedwDiaBttn++;
            VoxelManager.cubeCreator.AddCube();
            await token.NextFrame();
            if (token.IsCancellationRequested)
            {
                return;
            }
        }
        VoxelManager.cubeCreator.SaveCubes();
        UpdateProgress();
    }

    /// <summary>The bar shows the saved count, so it moves on release and after a diamond's cubes.</summary>
    public void UpdateProgress()
    {
        if (refVoxelAnimal is null)
        {
            return;
        }
        var value = refVoxelAnimal.GetPlacedCubeCount();
        progressSlider.Value = value;
        progressText.Text = value.ToString(CultureInfo.InvariantCulture) + " / " + refVoxelAnimal.GetTotalCubeCount().ToString(CultureInfo.InvariantCulture);
    }
}
