namespace Quorvex.Engine;

/// <summary>Where an engine system runs in the frame, in this order.</summary>
public enum FramePhase
{
    /// <summary>Devices are read.</summary>
    Input,

    /// <summary>Each fixed step, after the components' FixedUpdate: per-step streams.</summary>
    FixedUpdate,

    /// <summary>Each fixed step, after FixedUpdate: the physics world steps and dispatches contacts.</summary>
    Physics,

    /// <summary>After the components' Update: per-frame streams.</summary>
    Update,

    /// <summary>After the components' LateUpdate.</summary>
    LateUpdate,

    /// <summary>Tweens advance.</summary>
    Tweens,

    /// <summary>The frame is drawn, after end-of-frame waits.</summary>
    Draw,
}
