using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>The chase's seven spotlight hints, each shown once under its condition and remembered in the chase record.</summary>
public class ChaseTutorialService : RaceTutorialService
{
}
