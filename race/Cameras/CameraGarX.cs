/*
 * Supplies BaseCameraGarX with a start position, a glide speed and eight ascending path values,
 * one for each car index.
 */
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Pelmarsh;

/// <summary>The garage camera of the eight-car garage.</summary>
public sealed class CameraGarX(GarageContainer sceneContainer) : BaseCameraGarX(sceneContainer)
{
    public override float startTValue => -0.1725f;

    public override float speed => 0.15f;

    public override float[] carPathValues => [0.002f, 0.08f, 0.17f, 0.25f, 0.415f, 0.5f, 0.69f, 0.7725f];
}
