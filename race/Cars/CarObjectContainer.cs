/*
 * Ties together the references on a car template that the car controllers read, and gathers the
 * painted parts of body and add-ons into one list. That list is built on the first read of
 * allPaintRenderers and then reused, so parts assigned afterwards are not in it.
 */
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Rendering;

namespace Quorvex.RACE;

/// <summary>The root of every car template: the car's data, assets, vehicle controller and the parts the race layer drives.</summary>
public class CarObjectContainer : ObjectContainer
{
    public CarContainerType carContainerType;
    public CarDataContainer carData = null!;
    public CarAssetContainer? assetContainer;
    public Material? paintMat;
    public GameObject? shadowProjector;
    public VKD_CarControllerV4 vkd = null!;
    public CarIndicatorModule? indicatorModule;
    public CarAddonObjectContainer? addonContainer;
    public PaintRenderer[] paintRenderers = [];
    public Transform? speedArrow;
    public Transform? rpmArrow;
    public Transform? specialPart;
    public DriverIKGoals driverIKGoals;
    public VKD_AICarController? vkdAI;
    public LifetimeScopeComponent? lifetimeScope;
    public (EngineSoundVoice exterior, EngineSoundVoice interior)? engineSounds;

    private PaintRenderer[]? _allPaintRenderers;
    /// <summary>
    /// A separate flag is needed because null is a valid cached result: a car without painted parts
    /// logs its error on the first read, not again on later ones.
    /// </summary>
    private bool allPaintRenderersBuilt;

    public PaintRenderer[]? allPaintRenderers
    {
        get
        {
            if (!allPaintRenderersBuilt)
            {
                _allPaintRenderers = GetAllPaintRenderers();
                allPaintRenderersBuilt = true;
            }
            return _allPaintRenderers;
        }
    }

    public PaintRenderer[]? GetAllPaintRenderers()
    {
        if (paintRenderers.Length == 0)
        {
            Log.Error("[CarContainer] No PaintRenderers found!");
            return null;
        }
        if (addonContainer is null)
        {
            return paintRenderers;
        }
        // Body parts go first, so element 0, from which SlowPaint takes its starting colour, is a
        // body part. Two body parts and collections with three and one give six elements.
        var all = new List<PaintRenderer>(paintRenderers);
        foreach (var collection in addonContainer.addonCollections)
        {
            all.AddRange(collection.GetPaintRenderers());
        }
        return [.. all];
    }
}
