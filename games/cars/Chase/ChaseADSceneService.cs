using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>The chase scene's ads: only the race ad service's start; the rewarded ads run inside the reward popups.</summary>
public class ChaseADSceneService : RaceADSceneService
{
}
