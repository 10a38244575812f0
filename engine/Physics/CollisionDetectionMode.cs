namespace Quorvex.Engine.Physics;

/// <summary>How a rigid body finds contacts: once per step, or also along its sweep so that a fast body cannot tunnel.</summary>
public enum CollisionDetectionMode
{
    Discrete = 0,
    Continuous = 1,
    ContinuousDynamic = 2,
    ContinuousSpeculative = 3,
}
