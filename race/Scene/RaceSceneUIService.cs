using Quorvex.Engine.Injection;

namespace Quorvex.RACE;

/// <summary>A race scene's interface service: binds the scene canvas of the chosen player mode.</summary>
public class RaceSceneUIService : BaseSceneUIService
{
    public override void Initialize(params Enum[] args)
    {
        sceneUIContainer = args.Length > 0 && scopeContainer.TryResolveKeyed(typeof(SceneUIObjectContainer), args[0], out var found)
            ? found as SceneUIObjectContainer
            : null;
        BindUIElements();
    }
}
