/*
 * Polls the animal's saved cube count about once a second and, when it is full, adds one owned
 * balloon and plays the closing sequence. The two flags steer everything: isStartedTransition ends
 * the polling, and both set the camera's speed in Update. VoxelManager supplies voxelAnimal, and
 * until then a check does nothing.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Storage;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>Watches for the finished animal: counts its balloon, spins the camera, shows the whole model and returns to the game.</summary>
public class VoxelTransition : Component
{
    public const float FirstCheckSeconds = 1f;
    public const float CheckSeconds = 1f;

    public Transform? cameraPivot;
    public VoxelAnimal? voxelAnimal;
    public bool isStartedTransition;
    public bool isCompletedTransition;

    protected override void Start() => CheckEverySecond().Forget("Checking the voxel animal");

    private async Task CheckEverySecond()
    {
        var token = DestroyToken;
        await token.WaitForSeconds(FirstCheckSeconds);
        while (!token.IsCancellationRequested && !isStartedTransition)
        {
            CheckVoxelIsCompleted();
            await token.WaitForSeconds(CheckSeconds);
        }
    }

    public void CheckVoxelIsCompleted()
    {
        if (isStartedTransition || voxelAnimal is null || !voxelAnimal.IsCompletedVoxel())
        {
            return;
        }
        var store = UserData.Preferences;
        store.SetInt(SnakeKeys.OwnedBalloons, store.GetInt(SnakeKeys.OwnedBalloons) + 1);
        // Finish runs up to its first wait within this call, so isStartedTransition is set before
        // another check can come and the balloon is counted once.
        StartTransition();
    }

    public void StartTransition() => Finish().Forget("The voxel finish");

    private async Task Finish()
    {
        var token = DestroyToken;
        isStartedTransition = true;
        VoxelManager.voxelUISystem.canvas?.GameObject.SetActive(false);
        await token.WaitForSeconds(2.5f);
        // The scene may be gone after the wait, so the models are touched only if the component
        // still lives.
        if (token.IsCancellationRequested || voxelAnimal is null)
        {
            return;
        }
        voxelAnimal.main?.SetActive(true);
        voxelAnimal.segmented?.SetActive(false);
        voxelAnimal.voxel?.SetActive(false);
        isCompletedTransition = true;
        await token.WaitForSeconds(5f);
        if (!token.IsCancellationRequested)
        {
            GameHost.Current.Scenes.LoadAsync(GameManager.StartSceneBuildIndex).Forget("Leaving the finished animal");
        }
    }

    protected override void Update()
    {
        // isCompletedTransition is tested first because isStartedTransition stays true after it.
        // The turn is 25 a second while building, 500 before the model appears and 75 afterwards.
        var f = isCompletedTransition ? 3f : isStartedTransition ? 20f : 1f;
        cameraPivot?.Rotate(new Vector3(0f, GameTime.DeltaTime * 25f * f, 0f));
    }
}
