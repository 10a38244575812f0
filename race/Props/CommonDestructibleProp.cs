/*
 * Swaps a whole prop for loose parts when it is hit, then swaps it back. Destruct records where
 * each part stands, shows the parts, pushes them with an explosion force and hides them after 3
 * seconds. It then starts Restore without waiting for it, and Restore uses the recorded poses
 * after its own delay. Both check IsAlive after waiting, because the prop can be destroyed in the
 * meantime.
 */
using System.Numerics;
using Quorvex;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using IDestructibleProp = Quorvex.RACE.IDestructibleProp;

/// <summary>
/// A prop that a car knocks apart: its parts fly for 3 seconds, it is gone for its reset delay, then stands whole
/// again with every part back in place.
/// </summary>
public class CommonDestructibleProp : Component, IDestructibleProp
{
    public Sounds destructSound = Sounds.MetalDestruct;
    public Transform entireT = null!;
    public Transform partsParentT = null!;
    public Transform? shadowT;
    public Rigidbody[] partRigids = [];
    public Vector3[] partPoses = [];
    public Quaternion[] partRots = [];

    public virtual float explosionForce => 300f;

    public virtual float explosionRadius => 10f;

    public virtual Vector3 explosionPos => Vector3.Zero;

    public virtual int resetDelaySec => 5;

    public CancellationToken token => DestroyToken;

    public virtual async Task Destruct()
    {
        // World poses are taken before the force is applied, since Restore has nothing else to put
        // the parts back by.
        partPoses = new Vector3[partRigids.Length];
        partRots = new Quaternion[partRigids.Length];
        for (var i = 0; i < partRigids.Length; i++)
        {
            partPoses[i] = partRigids[i].Transform.Position;
            partRots[i] = partRigids[i].Transform.Rotation;
        }
        shadowT?.GameObject.SetActive(false);
        entireT.GameObject.SetActive(false);
        partsParentT.GameObject.SetActive(true);
        FrameworkSounds.Play(destructSound, Transform);
        // explosionPos is local to the prop, so zero puts the blast at the prop's own origin,
        // wherever it stands.
        var centre = Transform.TransformPoint(explosionPos);
        foreach (var part in partRigids)
        {
            part.AddExplosionForce(explosionForce, centre, explosionRadius, 0f, ForceMode.Force);
        }
        await token.WaitForSeconds(3f);
        // Gone with its scene while the parts flew: nothing left to put back.
        if (!IsAlive)
        {
            return;
        }
        partsParentT.GameObject.SetActive(false);
        // Destruct completes here, about 3 seconds after the hit; with the default delay of 5 the
        // prop is whole again after about 8.
        Restore(resetDelaySec).Forget(GameObject.Name + " restore");
    }

    public virtual async Task Restore(int delaySec)
    {
        await token.WaitForSeconds(delaySec);
        if (!IsAlive)
        {
            return;
        }
        // The pose array is empty until Destruct has run, so the second bound keeps an earlier
        // Restore from indexing past it.
        for (var i = 0; i < partRigids.Length && i < partPoses.Length; i++)
        {
            var part = partRigids[i];
            // Both velocities are cleared so that a part does not carry its old flight into the
            // restored pose.
            part.AngularVelocity = Vector3.Zero;
            part.Velocity = Vector3.Zero;
            part.Transform.SetPositionAndRotation(partPoses[i], partRots[i]);
        }
        entireT.GameObject.SetActive(true);
        shadowT?.GameObject.SetActive(true);
    }
}
