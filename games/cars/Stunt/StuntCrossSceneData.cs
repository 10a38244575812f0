using Quorvex.RACE;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>The stunt scene's saved record of mode and cars.</summary>
public class StuntCrossSceneData : RaceCrossSceneData
{
}
