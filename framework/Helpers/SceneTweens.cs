using Quorvex.Engine.Tweening;

namespace Quorvex;

/// <summary>Ends the tweens of a closing scene flow; tweens with the id "Global" outlive it.</summary>
public static class SceneTweens
{
    public const string GlobalId = "Global";

    public static void KillAllExceptGlobal() => Tween.KillAllExcept(GlobalId);
}
