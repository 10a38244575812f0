namespace Quorvex.Engine.Physics;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggers
{
    /// <summary>The world's <see cref="PhysicsWorld.QueriesHitTriggers"/> decides.</summary>
    UseGlobal,
    Ignore,
    Collide,
}
