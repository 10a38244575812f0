namespace Quorvex.Engine.Tweening;

/// <summary>What a tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Plays every second loop backwards.</summary>
    Yoyo,

    /// <summary>Continues from the end value, adding the change again (value tweens only; others restart).</summary>
    Incremental,
}
