using System.Numerics;

namespace Quorvex.Engine;

/// <summary>
/// Returns queued values in order, for tests; each kind has its own queue. When a queue is empty it asks the
/// fallback source, or throws if there is none. A queued value outside the asked range throws.
/// </summary>
public sealed class ScriptedRandomSource(IRandomSource? fallback = null) : IRandomSource
{
    private readonly Queue<int> ints = new();
    private readonly Queue<float> floats = new();
    private readonly Queue<Vector2> circlePoints = new();
    private readonly Queue<Vector3> spherePoints = new();

    /// <summary>Answers for <see cref="Range(int, int)"/>, and so for list elements (the index).</summary>
    public ScriptedRandomSource QueueInts(params int[] values) => Enqueue(ints, values);

    /// <summary>Answers for <see cref="Range(float, float)"/> and <see cref="Value"/>.</summary>
    public ScriptedRandomSource QueueFloats(params float[] values) => Enqueue(floats, values);

    public ScriptedRandomSource QueueCirclePoints(params Vector2[] values) => Enqueue(circlePoints, values);

    /// <summary>Answers for <see cref="OnUnitSphere"/> and <see cref="InsideUnitSphere"/>.</summary>
    public ScriptedRandomSource QueueSpherePoints(params Vector3[] values) => Enqueue(spherePoints, values);

    public int Range(int min, int max)
    {
        if (!ints.TryDequeue(out var value))
        {
            return Fallback(nameof(Range)).Range(min, max);
        }
        if (max > min ? value < min || value >= max : value != min)
        {
            throw new InvalidOperationException($"Scripted {value} is outside [{min}, {max}).");
        }
        return value;
    }

    public float Range(float min, float max)
    {
        if (!floats.TryDequeue(out var value))
        {
            return Fallback(nameof(Range)).Range(min, max);
        }
        if (value < MathF.Min(min, max) || value > MathF.Max(min, max))
        {
            throw new InvalidOperationException($"Scripted {value} is outside [{min}, {max}].");
        }
        return value;
    }

    public float Value => floats.Count > 0 ? Range(0f, 1f) : Fallback(nameof(Value)).Value;

    public Vector2 InsideUnitCircle => circlePoints.TryDequeue(out var value) ? value : Fallback(nameof(InsideUnitCircle)).InsideUnitCircle;

    public Vector3 OnUnitSphere => spherePoints.TryDequeue(out var value) ? value : Fallback(nameof(OnUnitSphere)).OnUnitSphere;

    public Vector3 InsideUnitSphere => spherePoints.TryDequeue(out var value) ? value : Fallback(nameof(InsideUnitSphere)).InsideUnitSphere;

    private ScriptedRandomSource Enqueue<T>(Queue<T> queue, T[] values)
    {
        foreach (var value in values)
        {
            queue.Enqueue(value);
        }
        return this;
    }

    private IRandomSource Fallback(string what) =>
        fallback ?? throw new InvalidOperationException($"No scripted value left for {what}.");
}
