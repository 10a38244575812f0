/*
 * A gift pickup that is injected on its first frame instead of at its first collection, so the
 * scene's configuration can hide it before anyone reaches it. Gifts share one static resolver:
 * Awake clears it through Initialize, and OnFirstFrame looks it up when it is empty.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;

namespace Quorvex.RACE;

/// <summary>A gift box, shown only where the scene's configuration offers the ad item; the car games give its reward.</summary>
public sealed class RaceGiftItem : BaseRaceItem<RaceItem>
{
    private static IObjectResolver? sceneResolver;

    public override RaceItem itemType => RaceItem.Gift;

    public override float resetTime => 90f;

    public override float animHeight => 0.5f;

    public override float animSpeed => 0.75f;

    /// <summary>
    /// A static field outlives its scene, so a resolver left from an earlier one is dropped here.
    /// </summary>
    protected override void Initialize() => sceneResolver = null;

    protected override void OnFirstFrame()
    {
        if (sceneResolver is null && GameObject.FindFirstOfType<RaceSceneScope>() is { Container: { } scope })
        {
            sceneResolver = scope;
        }
        if (sceneResolver is { } resolver)
        {
            InjectToScope(resolver);
        }
    }

    [Inject]
    public void DeactiveByPlatform(BaseSceneConfigData configData)
    {
        // With another kind of configuration the object keeps its present state.
        if (configData is RaceSceneConfigData raceConfig)
        {
            GameObject.SetActive(raceConfig.useAdItem);
        }
    }

    protected override void PlaySound() => RaceSounds.Play(Sounds.GiftBox, Transform);
}
