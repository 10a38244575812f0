namespace Quorvex.Engine.Input;

public enum PressBehavior
{
    /// <summary>Started and performed on press, cancelled on release.</summary>
    PressOnly,

    /// <summary>Started on press, performed on release.</summary>
    ReleaseOnly,

    /// <summary>Started and performed on press, performed again on release.</summary>
    PressAndRelease,
}
