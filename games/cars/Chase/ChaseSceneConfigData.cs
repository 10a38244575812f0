using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>The chase scene's per-platform settings; its ad-item switch decides whether the reward popup offers the ad.</summary>
public class ChaseSceneConfigData : RaceSceneConfigData
{
}
