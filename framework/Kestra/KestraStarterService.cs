/*
 * Opens the package in the background and publishes the outcome through its properties. Initialize
 * sets the loading state and starts OpenAsync without awaiting it, so callers must watch
 * isInitialized and failure to learn how it ended. Success sets package and isInitialized; an
 * unsuccessful step or an exception goes through Fail, which sets failure and logs it.
 */
using Quorvex.Engine;
using Quorvex.Engine.Bundles;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;

namespace Quorvex;

/// <summary>Opens the bundle package offline at start-up, without holding up the scope's build.</summary>
public class KestraStarterService : IInitializable
{
    public const string FolderName = "/kestra/";

    private readonly GameAssetContainer gameAssetContainer;
    private readonly GameStateService stateService;

    public KestraStarterService(GameAssetContainer gameAssetContainer, GameStateService stateService)
    {
        this.gameAssetContainer = gameAssetContainer;
        this.stateService = stateService;
    }

    public bool isInitialized { get; private set; }

    /// <summary>Why the package could not be opened; start-up stops with it instead of waiting.</summary>
    public string? failure { get; private set; }

    /// <summary>
    /// Stays null while opening runs and after a failed step, so a half-opened package is not
    /// handed out.
    /// </summary>
    public BundlePackage? package { get; private set; }

    public void Initialize()
    {
        stateService.SetState(GameState.Loading);
        OpenAsync().Forget("Opening the bundle package");
    }

    private async Task OpenAsync()
    {
        try
        {
            var library = BundleLibrary.Current;
            library.Initialize();
            var opening = library.CreatePackage(gameAssetContainer.settings.kestraPackageName);
            library.SetDefaultPackage(opening);
            var root = BundleLibrary.StreamingAssetsPath + FolderName + opening.Name;
            var step = await opening.InitializeOfflineAsync(root);
            // Each later step runs only if the one before succeeded, and step keeps the latest
            // result. The version request leaves its version in step.Value for the manifest
            // update, and the first error reaches the single check below.
            if (step.Succeeded)
            {
                Log.Info("KestraAssets initialized successfully");
                step = await opening.RequestPackageVersionAsync(appendTimeTicks: true, timeoutSeconds: 60);
            }
            if (step.Succeeded)
            {
                step = await opening.UpdatePackageManifestAsync(step.Value, timeoutSeconds: 60);
            }
            if (!step.Succeeded)
            {
                Fail(step.Error);
                return;
            }
            package = opening;
            // Set after package, so whoever sees true also finds the package in place.
            isInitialized = true;
            Log.Info("KestraAsset Package Version: " + opening.GetPackageVersion());
        }
        catch (Exception e)
        {
            // The task is not awaited by Initialize, so an exception is turned into failure here,
            // where start-up can see it.
            Fail(e.Message);
        }
    }

    private void Fail(string error)
    {
        failure = error;
        Log.Error("Error：" + error);
    }
}
