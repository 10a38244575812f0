using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

/// <summary>
/// A car part that hard contacts wear down (a bumper, a hood): below its loose point it hangs askew, at its detach
/// point it falls off as a loose body; a repair puts it back in place, whole.
/// </summary>
public class VKD_DetachablePart : VKD_Core
{
    private const float LooseTilt = 12f;

    public Collider? partCollider;
    public float strength = 100f;
    public float orgStrength = 100f;
    public float loosePoint = 35f;
    public float detachPoint = 0f;
    public float mass = 25f;
    public bool loose;
    public bool broken;

    private Transform? homeParent;
    private Vector3 homePosition;
    private Quaternion homeRotation = Quaternion.Identity;
    private Rigidbody? looseBody;
    private BoxCollider? looseCollider;

    protected override void Awake()
    {
        partCollider ??= GetComponent<Collider>();
        homeParent = Transform.Parent;
        homePosition = Transform.LocalPosition;
        homeRotation = Transform.LocalRotation;
    }

    /// <summary>The damage record lowered <see cref="strength"/>: loosen or tear off at the thresholds.</summary>
    public void OnWeakened()
    {
        if (broken)
        {
            return;
        }
        if (strength <= detachPoint)
        {
            Detach();
        }
        else if (strength <= loosePoint && !loose)
        {
            loose = true;
            Transform.LocalRotation = homeRotation * Rotation.Euler(LooseTilt, 0f, 0f);
        }
    }

    /// <summary>Back on the car at its own place, strength restored.</summary>
    public void OnRepair()
    {
        if (looseBody is { IsAlive: true } body)
        {
            GameObject.DestroyComponent(body);
        }
        looseBody = null;
        if (looseCollider is { IsAlive: true } shell)
        {
            GameObject.DestroyComponent(shell);
        }
        looseCollider = null;
        if (Transform.Parent != homeParent)
        {
            Transform.SetParent(homeParent, keepWorldPose: false);
        }
        Transform.SetLocalPositionAndRotation(homePosition, homeRotation);
        GameObject.SetActive(true);
        strength = orgStrength;
        loose = false;
        broken = false;
    }

    private void Detach()
    {
        broken = true;
        loose = false;
        Transform.SetParent(null, keepWorldPose: true);
        // A part that only shows needs a shell to land on the road once it is off.
        if (partCollider is null && GetComponent<MeshFilter>()?.Mesh is { } mesh)
        {
            looseCollider = GameObject.AddComponent<BoxCollider>();
            looseCollider.Size = mesh.Bounds.Size;
            looseCollider.Center = mesh.Bounds.Center;
        }
        looseBody = GameObject.AddComponent<Rigidbody>(b =>
        {
            b.Mass = mass;
            b.Drag = 0.01f;
            b.AngularDrag = 0.1f;
        });
    }
}
