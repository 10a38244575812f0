/*
 * Swaps scene props from intact to broken as the detector sphere enters them. Initialize finds the
 * sphere and subscribes to its trigger events, and Break handles each collider that enters.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Reactive;
using R3;

namespace Quorvex.CUSTOM.Abyssor;

/// <summary>The octopus scene's entry point: whatever intact thing its detector sphere touches shows its broken version.</summary>
public class OctopusController : IInitializable
{
    private readonly SceneObjectContainer sceneContainer;
    private readonly int intactLayer;
    private readonly CompositeDisposable dispoBag = new();
    private SphereCollider? detectCol;

    public OctopusController(SceneObjectContainer sceneContainer)
    {
        this.sceneContainer = sceneContainer;
        intactLayer = Layers.NameToLayer("Intact");
    }

    public void Initialize()
    {
        detectCol = sceneContainer.Find<SphereCollider>("DetectCol");
        // Without a detector sphere the scene runs on and nothing breaks.
        if (detectCol is null)
        {
            return;
        }
        dispoBag.Add(detectCol.OnTriggerEnterAsObservable().Subscribe(this, static (other, self) => self.Break(other)));
    }

    private void Break(Collider other)
    {
        // The sphere may touch other things too; only colliders on the intact layer are swapped.
        if (other.GameObject.Layer != intactLayer)
        {
            return;
        }
        other.GameObject.SetActive(false);
        // Index 1 is the parent's second child, so a prop must keep its broken version there. With
        // no parent, the intact object is only hidden.
        other.Transform.Parent?.SetActiveChild(1, true);
    }
}
