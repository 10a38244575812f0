namespace Quorvex.Engine.Tweening;

/// <summary>Which local pose an offset motion moves.</summary>
internal enum MotionChannel
{
    Position,

    /// <summary>Offsets are Euler degrees on top of the rest rotation.</summary>
    Rotation,
}
