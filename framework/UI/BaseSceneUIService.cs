using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;

namespace Quorvex;

/// <summary>Base of a scene's interface service; its buttons are published unkeyed.</summary>
public class BaseSceneUIService : BaseUIService
{
    [Inject] protected IPublisher<OnClickedButton> pubOnButtonClicked = null!;
    [Inject] protected IObjectResolver scopeContainer = null!;

    protected SceneUIObjectContainer? sceneUIContainer;

    /// <summary>A deriving service picks its container by a key from <paramref name="args"/>; the base takes the unkeyed one.</summary>
    public virtual void Initialize(params Enum[] args)
    {
        scopeContainer.TryResolve(out SceneUIObjectContainer container);
        sceneUIContainer = container;
        BindUIElements();
    }

    public virtual void BindUIElements()
    {
    }

    public SceneUIObjectContainer? GetContainer() => sceneUIContainer;

    public void OnTriggeredButton(string buttonID) => pubOnButtonClicked.Publish(new OnClickedButton(buttonID));
}
