namespace Quorvex.Engine.Physics;

/// <summary>The local axis along which a capsule or cylinder runs.</summary>
public enum AxisDirection
{
    X,
    Y,
    Z,
}
