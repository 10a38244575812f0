/*
 * Hands out assets and scenes by address and keeps what it loaded until it is released. Two
 * dictionaries share the address as key: cachedAssetHandles holds the package's handles,
 * cachedObjects the finished assets, and an entry must leave both together. The package belongs to
 * KestraStarterService and is null until opening has succeeded; before that, package lookups log
 * an error and yield null or do nothing. Loads wait by polling their handle, and those waits end
 * when Dispose cancels the shared token.
 */
using Quorvex.Engine;
using Quorvex.Engine.Bundles;
using Quorvex.Engine.Logging;

namespace Quorvex;

/// <summary>Assets and scenes by address: the game asset container first, then the cache, then the package.</summary>
public class KestraManager : IDisposable
{
    /// <summary>
    /// Milliseconds between two progress updates of the loading overlay.
    /// </summary>
    public const int progressDelay = 100;

    public readonly KestraVisualService visualService;
    public readonly KestraStarterService starterService;
    private readonly GameAssetContainer assetContainer;
    private readonly CancellationTokenSource tokenSource = new();
    private readonly Dictionary<string, BundleHandle> cachedAssetHandles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> cachedObjects = new(StringComparer.Ordinal);

    public KestraManager(KestraVisualService visualService, KestraStarterService starterService, GameAssetContainer assetContainer)
    {
        this.visualService = visualService;
        this.starterService = starterService;
        this.assetContainer = assetContainer;
    }

    private CancellationToken token => tokenSource.Token;

    /// <summary>
    /// Read afresh on each use, because the starter service sets its package only some time after
    /// this object may have been built.
    /// </summary>
    private BundlePackage? Package => starterService.package;

    public bool IsInitialized() => starterService.isInitialized;

    public async Task<T?> UseAssetAsType<T>(string address, bool runVisualLoader = true) where T : class
    {
        // Looked up as a plain object, so an entry of another type can be logged as a mismatch.
        // The search then goes on to the cache and the package.
        if (assetContainer.TryFind<object>(address, out var contained))
        {
            if (contained is T asset)
            {
                Log.Info("<color=green>Container Asset:</color> " + address);
                return asset;
            }
            LogMismatch<T>(address, contained!);
        }
        if (cachedObjects.TryGetValue(address, out var cached) && cached is not null)
        {
            if (cached is T asset)
            {
                Log.Info("<color=green>Cached Asset:</color> " + address);
                return asset;
            }
            LogMismatch<T>(address, cached);
        }
        if (!TryLoadAssetHandle(address, out var handle))
        {
            return null;
        }
        return await LoadObjectFromHandle<T>(address, handle!, runVisualLoader);
    }

    /// <summary>
    /// The returned task is already complete, so awaiting it does not wait for the scene; only the
    /// overlay follows the handle to its end.
    /// </summary>
    public Task UseScene(string address, bool runVisualLoader = true)
    {
        if (IsValidAdress(address, BundleType.Scene) && Package is { } package)
        {
            var handle = package.LoadSceneAsync(address, LoadSceneMode.Single, 100);
            if (runVisualLoader)
            {
                RunVisualLoader(handle).Forget("Loading overlay");
            }
        }
        return Task.CompletedTask;
    }

    public bool TryLoadAssetHandle(string address, out BundleHandle? handle)
    {
        handle = null;
        if (!IsValidAdress(address, BundleType.Asset) || Package is not { } package)
        {
            return false;
        }
        // The handle is stored as soon as the load starts, so a second request for the address
        // during the load shares it instead of starting another.
        if (!cachedAssetHandles.TryGetValue(address, out handle))
        {
            handle = package.LoadAssetAsync(address);
            cachedAssetHandles[address] = handle;
        }
        return true;
    }

    /// <summary>
    /// Nothing is thrown here: throwException only decides whether a failed check is logged. An
    /// unopened package gives no info and so counts as an address not found.
    /// </summary>
    public bool IsValidAdress(string address, BundleType desiredType, bool throwException = true)
    {
        var info = Package?.GetAssetInfo(address);
        if (info is null)
        {
            if (throwException)
            {
                Log.Error("[KestraAsset] Address not found or invalid: " + address);
            }
            return false;
        }
        var kind = info.IsScene ? BundleType.Scene : BundleType.Asset;
        if (kind != desiredType)
        {
            if (throwException)
            {
                Log.Error("[KestraAsset] BundleType is not valid!: " + address);
            }
            return false;
        }
        return true;
    }

    public void ReleaseAsset(string address)
    {
        // An address in the game asset container is answered from there and is not the package's
        // to release, so the call ends without an error.
        if (assetContainer.HasKey(address) || !IsValidAdress(address, BundleType.Asset))
        {
            return;
        }
        if (cachedAssetHandles.Remove(address, out var handle))
        {
            handle.Release();
            // The object goes along with its handle; left behind, it would be returned by the next
            // UseAssetAsType although its handle was released.
            cachedObjects.Remove(address);
            return;
        }
        Log.Error("Asset Handle is not found! " + address);
    }

    public void ReleaseAllAssets()
    {
        foreach (var handle in cachedAssetHandles.Values)
        {
            handle.Release();
        }
        cachedAssetHandles.Clear();
        cachedObjects.Clear();
    }

    public IReadOnlyList<BundleAssetInfo>? GetAllAssetInfos()
    {
        // Asks the library by name instead of using Package, so the answer does not depend on the
        // starter service having finished.
        if (BundleLibrary.Current.GetPackage(assetContainer.settings.kestraPackageName) is { } package)
        {
            return package.GetAllAssetInfos();
        }
        Log.Error("Not found KestraAssets Package!");
        return null;
    }

    public void Dispose()
    {
        // Cancelling comes first so that pending waits end; disposing the source alone would not
        // complete them.
        tokenSource.Cancel();
        tokenSource.Dispose();
    }

    internal async Task WaitAssetHandleCompletion(BundleHandle handle, bool runVisualLoader = true)
    {
        if (runVisualLoader)
        {
            RunVisualLoader(handle).Forget("Loading overlay");
        }
        // Also ends, without an error, when the token is cancelled, so returning does not prove
        // that the handle is done.
        await token.WaitUntil(() => handle.IsDone);
    }

    internal Task WaitAssetHandleCompletion(string address, bool runVisualLoader = true)
    {
        if (!IsValidAdress(address, BundleType.Asset))
        {
            return Task.CompletedTask;
        }
        if (cachedAssetHandles.TryGetValue(address, out var handle))
        {
            return WaitAssetHandleCompletion(handle, runVisualLoader);
        }
        Log.Error("AssetHandle is not found! " + address);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Progress is shown after each delay, so the overlay can trail the load by one interval. A
    /// handle that is already done skips the loop, and the panel opens and closes straight away.
    /// The panel is closed after a cancelled wait too.
    /// </summary>
    internal async Task RunVisualLoader(BundleHandle handle)
    {
        visualService.OpenPanel();
        while (!handle.IsDone && !token.IsCancellationRequested)
        {
            await token.Delay(progressDelay);
            visualService.UpdatePanel(handle.Progress);
        }
        visualService.ClosePanel();
    }

    private async Task<T?> LoadObjectFromHandle<T>(string address, BundleHandle handle, bool runVisualLoader) where T : class
    {
        if (!handle.IsDone)
        {
            await WaitAssetHandleCompletion(handle, runVisualLoader);
        }
        // One test covers a load without a result, a wait cut short by cancellation and an asset
        // of another type; the caller gets null for each.
        if (handle.AssetObject is not T)
        {
            return null;
        }
        // Adding fails when another caller waiting on the same handle stored the object first;
        // both then return the same asset.
        if (cachedObjects.TryAdd(address, handle.AssetObject))
        {
            Log.Info("<color=green>Loaded Asset:</color> " + address);
        }
        else
        {
            Log.Info("<color=green>Cached Asset:</color> " + address);
        }
        return handle.AssetObject as T;
    }

    private static void LogMismatch<T>(string address, object found) =>
        Log.Error("Asset found, but type mismatch: " + address + " | Expected: " + typeof(T).Name + ", Actual: " + found.GetType().Name);
}
