namespace Quorvex;

/// <summary>Ends the tweens of a closing scene flow; tweens with the id "Global" outlive it.</summary>
public static class SceneTweens
{
    public const string GlobalId = "Global";

    /// <summary>Set by the tween system when it is present; until then a scene flow has no tweens to end.</summary>
    public static Action<string>? KillAllExcept { get; set; }

    public static void KillAllExceptGlobal() => KillAllExcept?.Invoke(GlobalId);
}
