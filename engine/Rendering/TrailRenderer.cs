using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>A ribbon left behind by the moving object; each point lives <see cref="Time"/> seconds of game time.</summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector3 Position, double Born)> points = [];

    public float Time { get; set; } = 5f;

    /// <summary>A new point is laid once the object has moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public int PositionCount => points.Count;

    /// <summary>Oldest first.</summary>
    public Vector3 GetPosition(int index) => points[index].Position;

    /// <summary>0 for a point laid now, 1 for one about to vanish.</summary>
    public float GetAge(int index) => Time > 0f ? (float)((GameObject.Host.Clock.Time - points[index].Born) / Time) : 1f;

    public void Clear() => points.Clear();

    public override Bounds Bounds
    {
        get
        {
            var b = new Bounds(Transform.Position, default);
            foreach (var p in points)
            {
                b.Encapsulate(p.Position);
            }
            return b;
        }
    }

    protected internal override void LateUpdate()
    {
        var now = GameObject.Host.Clock.Time;
        var expired = 0;
        while (expired < points.Count && now - points[expired].Born > Time)
        {
            expired++;
        }
        if (expired > 0)
        {
            points.RemoveRange(0, expired);
        }
        if (!Emitting)
        {
            return;
        }
        var here = Transform.Position;
        if (points.Count == 0 || Vector3.DistanceSquared(points[^1].Position, here) >= MinVertexDistance * MinVertexDistance)
        {
            points.Add((here, now));
        }
    }
}
