/*
 * Turns a screen click into a marker effect at the point hit in the scene. Awake registers
 * StartClickEffect with the input controller; a click then casts a ray, and a valid hit is passed
 * to the subclass's PlayObjectEffect.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Visual.Click;

/// <summary>Drops a marker where the player clicks on a collider that accepts clicks.</summary>
public abstract class BaseController : Component
{
    public const float MaxRayDistance = 20f;

    public Transform? clickObject;
    public Transform? clickTrace;
    public string tagOfInteractableCols = "";

    public void StartClickEffect(Vector2 clickPosOnScreen)
    {
        if (GetRayHitPosOnCollider(clickPosOnScreen) is { } hitPoint)
        {
            PlayObjectEffect(hitPoint);
        }
    }

    public Vector3? GetRayHitPosOnCollider(Vector2 screenPoint)
    {
        var camera = ScriptManager.cameraController?.mainCamera ?? Camera.Main;
        if (camera is null)
        {
            return null;
        }
        var ray = camera.ScreenPointToRay(new Vector3(screenPoint, 0f));
        // The mask has only the default layer's bit set, so colliders on other layers are not
        // considered, nor anything beyond 20 units.
        var hits = PhysicsWorld.Current.Raycast(ray.Origin, ray.Direction, out var hit, MaxRayDistance, 1 << Layers.Default);
        // The tag is tested on the reported hit alone; if it differs the click is dropped, without
        // looking for a tagged collider behind it.
        return hits && hit.Transform.GameObject.CompareTag(tagOfInteractableCols) ? hit.Point : null;
    }

    public abstract void PlayObjectEffect(Vector3 hitPoint);

    public abstract void PlayTraceEffect(Vector3 hitPoint);

    /// <summary>Assigned, not added: the last click component made is the only one that answers.</summary>
    protected override void Awake()
    {
        if ((ScriptManager.inputController ?? GameObject.FindFirstOfType<Input.Controller>()) is { } input)
        {
            input.OnVisualClick = StartClickEffect;
        }
    }
}
