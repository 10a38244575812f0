/*
 * Typed property keys through which code that sets a value, such as the round time, reaches the
 * interface element subscribed to it; LaunchLight carries an index, so one property serves the
 * whole row of lights.
 */
using Quorvex.Engine;

namespace Quorvex.CUSTOM.Chase;

/// <summary>The chase scene interface's property keys.</summary>
public static class ChaseSceneKeys
{
    public static readonly PropKey<int> Time = new("round_time");
    public static readonly PropKey<int> Arrest = new("arrest_counter");
    public static readonly PropKey<int> Round = new("round_number");
    public static readonly PropKey<int> Reward = new("round_reward");
    public static readonly PropKey<bool> LaunchPanel = new("launch_panel");
    public static readonly PropKey<(int index, Color colour)> LaunchLight = new("launch_light");
}
