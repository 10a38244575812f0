/*
 * Turns a CarInfo into a hidden car object and keeps it in createdContainers under its bundle
 * address. Create waits for the asset manager, looks up the car data, loads the bundle and
 * instantiates the template of the wanted container type. Because the service can be disposed
 * during either wait, the disposed flag is read again after each one. Destroy and DestroyAll
 * remove cars but keep their bundles; Release gives a bundle back separately.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using R3;

namespace Quorvex.RACE;

/// <summary>Builds a player's cars from the car data's bundle address, one car per address, hidden and kinematic until activated.</summary>
public class CarContainerService : IDisposable
{
    public CompositeDisposable disposableBag = new();
    public CancellationTokenSource tokenSource = new();
    public readonly KestraManager kestraManager;
    public readonly RaceSceneObjectContainer sceneObjectContainer;
    public readonly RaceSceneAssetContainer sceneAssetContainer;
    public readonly Dictionary<string, CarObjectContainer> createdContainers = new(StringComparer.Ordinal);

    private bool disposed;

    public CarContainerService(KestraManager kestraManager, RaceSceneObjectContainer sceneObjectContainer, RaceSceneAssetContainer sceneAssetContainer)
    {
        this.kestraManager = kestraManager;
        this.sceneObjectContainer = sceneObjectContainer;
        this.sceneAssetContainer = sceneAssetContainer;
        // Kept in a field because reading Token from the source throws once Dispose has disposed
        // it.
        token = tokenSource.Token;
    }

    private readonly CancellationToken token;

    /// <summary>The built car; none when the service or its scene closed while the car was on its way (nothing is left behind then).</summary>
    public async Task<CarObjectContainer?> Create(CarInfo carInfo, CarContainerType containerType, bool runVisualLoader)
    {
        if (disposed)
        {
            return null;
        }
        await token.WaitUntil(kestraManager.IsInitialized);
        if (disposed)
        {
            return null;
        }
        var data = sceneAssetContainer.GetCarDatas(carInfo.type).GetDataAsType<CarDataContainer>(carInfo.order)
            ?? throw new InvalidOperationException($"No car data for {carInfo}.");
        var address = data.bundleAddress;
        var bundle = await kestraManager.UseAssetAsType<CarBundleAssetContainer>(address, runVisualLoader);
        // Checked before the null test, so closing during the load returns null instead of
        // reporting a missing bundle.
        if (disposed)
        {
            return null;
        }
        if (bundle is null)
        {
            throw new InvalidOperationException($"The car bundle at '{address}' could not be loaded.");
        }
        if (!bundle.containerByType.TryGetValue(containerType, out var template))
        {
            throw new InvalidOperationException($"The car bundle at '{address}' has no {containerType} template.");
        }
        // This test comes after the last await, so of two overlapping calls for one address the
        // later to get here throws before it instantiates anything. The key ignores the container
        // type: a User car and an Agent car from the same address also collide.
        if (createdContainers.ContainsKey(address))
        {
            throw new InvalidOperationException($"A car from '{address}' is built already.");
        }
        var car = template.Instantiate<CarObjectContainer>();
        car.vkd.Rigid.IsKinematic = true;
        car.GameObject.SetActive(false);
        createdContainers.Add(address, car);
        return car;
    }

    public void Destroy(string address)
    {
        // The entry goes first, even if the car object has already died, so the address can be
        // built again. A second call for the same address only logs an error.
        if (!createdContainers.Remove(address, out var car))
        {
            Log.Error("Failed to destroy car " + address);
            return;
        }
        if (car.IsAlive)
        {
            car.GameObject.SetActive(false);
            car.GameObject.Destroy();
        }
    }

    public void Release(string address) => kestraManager.ReleaseAsset(address);

    public void DestroyAll()
    {
        foreach (var car in createdContainers.Values)
        {
            if (car.IsAlive)
            {
                car.GameObject.SetActive(false);
                car.GameObject.Destroy();
            }
        }
        createdContainers.Clear();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        // Set before Cancel, which may resume a waiting Create at once; that call must already see
        // the service as disposed.
        disposed = true;
        tokenSource.Cancel();
        tokenSource.Dispose();
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }
}
