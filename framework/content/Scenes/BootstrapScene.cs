using Quorvex.Engine;

namespace Quorvex;

/// <summary>The start scene: one object carrying the shell's game scope.</summary>
public static class BootstrapScene
{
    public const string Name = BaseGameFlowManager.BootstrapSceneName;

    /// <summary>Builds the scope only once: reloading the start scene keeps the running root scope.</summary>
    public static Action<Scene> Builder<TScope>(GameAssetContainer gameAssets) where TScope : BaseGameScope, new() => _ =>
    {
        if (GameObject.FindFirstOfType<BaseGameScope>(includeInactive: true) is null)
        {
            new GameObject("GameScope").AddComponent<TScope>(scope => scope.gameAssetContainer = gameAssets);
        }
    };
}
