namespace Quorvex.Engine.Physics;

/// <summary>Two colliders that touched or overlapped, tracked across steps to tell enter, stay and exit apart.</summary>
internal sealed class ColliderPair
{
    public Collider A { get; private set; } = null!;

    public Collider B { get; private set; } = null!;

    /// <summary>The step in which the pair was last seen touching.</summary>
    public int Stamp { get; set; }

    public bool IsNew { get; set; }

    /// <summary>Steps the enter has been held back while a swept body was still closing in; 0 once it entered.</summary>
    public int HeldSteps { get; set; }

    /// <summary>Impulse on A gathered over the held steps.</summary>
    public System.Numerics.Vector3 HeldImpulse { get; set; }

    /// <summary>A's velocity relative to B when the pair was first seen.</summary>
    public System.Numerics.Vector3 HeldRelativeVelocity { get; set; }

    public bool IsAlive { get; private set; }

    public Collision ForA { get; } = new();

    public Collision ForB { get; } = new();

    public static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public void Open(Collider a, Collider b)
    {
        A = a;
        B = b;
        IsNew = true;
        IsAlive = true;
        HeldSteps = 0;
        HeldImpulse = default;
        HeldRelativeVelocity = default;
    }

    public void Close() => IsAlive = false;

    /// <summary>Lets go of the colliders before the pair waits in the pool, so a closed scene's objects are not kept alive by it.</summary>
    public void Release()
    {
        A = null!;
        B = null!;
        ForA.Begin(null!, null!);
        ForB.Begin(null!, null!);
    }

    public bool Involves(Collider c) => A == c || B == c;
}
