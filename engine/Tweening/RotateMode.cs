namespace Quorvex.Engine.Tweening;

/// <summary>How a rotation tween reaches its end.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end rotation.</summary>
    Fast,

    /// <summary>Euler angles from the current to the given ones, so 720 turns twice.</summary>
    FastBeyond360,

    /// <summary>Adds the given Euler angles about the world axes.</summary>
    WorldAxisAdd,

    /// <summary>Adds the given Euler angles about the object's own axes.</summary>
    LocalAxisAdd,
}
