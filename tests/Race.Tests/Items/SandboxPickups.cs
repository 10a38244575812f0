/*
 * Lays a fixed course of items and props under one parent object, measured from a point 20 units
 * past a road crossing. ItemsWindowTests passes Place as the scene's dressing and expects a coin,
 * the paint and the repair to be collected, so these must stay on the line the car drives.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Items;

/// <summary>A run of pickups and props down the road ahead of the sandbox's user car.</summary>
public static class SandboxPickups
{
    public static readonly Vector3 Start = RoadGrid.Crossing(2, 1) + new Vector3(0f, 0f, 20f);

    public static void Place()
    {
        var course = new GameObject("Pickups").Transform;
        RaceItemContent.CoinRow(course, Start + new Vector3(0f, 0f, 12f), new Vector3(0f, 0f, 3f), 5, CoinType.Gold);
        RaceItemContent.Paint(course, Start + new Vector3(0f, 0f, 32f));
        RaceItemContent.Repair(course, Start + new Vector3(0f, 0f, 40f));
        RaceItemContent.Boost(course, Start + new Vector3(0f, 0f, 48f), 1f);
        RaceItemContent.Gift(course, Start + new Vector3(-3f, 0f, 36f));
        RaceItemContent.Checkpoint(course, Start + new Vector3(0f, 0f, 56f), 0f);
        var target = new GameObject("Teleport Target", course);
        target.Transform.SetPositionAndRotation(Start + new Vector3(0f, 0.3f, 5f), Quaternion.Identity);
        // Stands 3.5 units to the side of the line. A car that touched it would be sent back from
        // 28 to 5 units along the course.
        RaceItemContent.Teleport(course, Start + new Vector3(3.5f, 0f, 28f), target.Transform);
        RacePropContent.Cone(course, Start + new Vector3(-1f, 0f, 22f));
        RacePropContent.Cone(course, Start + new Vector3(1f, 0f, 24f));
        RacePropContent.Barrel(course, Start + new Vector3(0.5f, 0f, 44f));
        RacePropContent.Fence(course, Start + new Vector3(0f, 0f, 64f), 0f);
        RacePropContent.Barrel(course, Start + new Vector3(-4.5f, 0f, 18f));
    }
}
