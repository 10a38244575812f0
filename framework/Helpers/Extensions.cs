/*
 * Gives call sites one-line forms of common engine operations, and the class keeps no state of its
 * own. Most helpers act only on the object passed in, while the float helpers go through
 * UserData.Preferences and the random ones draw from GameRandom.Source. The scene object helpers
 * reach through a component to its GameObject or Transform, so they affect the whole object and
 * not just that component. The cyclic helpers treat a parameter as a place on a loop of length 1,
 * where 0.25 and 1.25 are the same point.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Storage;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>Shortcuts on scene objects, transforms, enumerations and collections, and arithmetic of cyclic values.</summary>
public static class Extensions
{
    public const string NoElementsMessage = "Has Not Elements.";

    public static void SetActiveSceneObject(this Component component, bool isActive) => component.GameObject.SetActive(isActive);

    public static void DoActive(this Component component) => component.GameObject.SetActive(true);

    public static void DoActiveGO(this Component component) => component.GameObject.SetActive(true);

    public static void DoPassive(this Component component) => component.GameObject.SetActive(false);

    public static void DoPassiveGO(this Component component) => component.GameObject.SetActive(false);

    public static void SetActiveChild(this Transform transform, int childIndex, bool isActive) =>
        transform.GetChild(childIndex).GameObject.SetActive(isActive);

    public static T? GetChildComponent<T>(this Component component, int childIndex) where T : class =>
        component.Transform.GetChild(childIndex).GameObject.GetComponent<T>();

    /// <summary>The child named <paramref name="childName"/>, made at the parent's origin when there is none.</summary>
    public static Transform FindOrCreate(this Transform parent, string childName)
    {
        // The first match in child order wins, so with two children of the same name the later one
        // is not returned.
        foreach (var child in parent.Children)
        {
            if (child.Name == childName)
            {
                return child;
            }
        }
        var created = new GameObject(childName);
        // Without keeping the world pose, the new object's untouched local pose is read relative
        // to the parent, which puts it at the parent's origin instead of the world's.
        created.Transform.SetParent(parent, keepWorldPose: false);
        return created.Transform;
    }

    /// <summary>
    /// Destroys the whole object that carries the component, with its other components too.
    /// </summary>
    public static void Destroy(this Component component) => component.GameObject.Destroy();

    public static void DestroyChildsWithOut(this Transform parent)
    {
        // Runs from the last index down, so the indices still to come stay valid even if a
        // destroyed child leaves the list at once; three children go in the order 2, 1, 0.
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            parent.GetChild(i).GameObject.Destroy();
        }
    }

    public static void SetScale(this Component component, Vector3 newScale) => component.Transform.LocalScale = newScale;

    public static void MultiplyScale(this Component component, float multiplier) => component.Transform.LocalScale *= multiplier;

    /// <summary>
    /// Local scale is multiplied by the parent's on the way to world scale, so the parent's part is
    /// divided out first: a wanted 3 under a parent scaled 2 is stored as 1.5. The parent's scale
    /// must not be zero on any axis, and without a parent the value is stored as given.
    /// </summary>
    public static void SetGlobalScale(this Transform transform, Vector3 globalScale) =>
        transform.LocalScale = transform.Parent is { } parent ? globalScale / parent.LossyScale : globalScale;

    public static void SetScaleAndPosition(this Component component, Vector3 newScale, Vector3 newPosition)
    {
        component.Transform.LocalScale = newScale;
        component.Transform.Position = newPosition;
    }

    public static void SetPosition(this Component component, Vector3 newPosition, bool isLocalSpace = false)
    {
        if (isLocalSpace)
        {
            component.Transform.LocalPosition = newPosition;
        }
        else
        {
            component.Transform.Position = newPosition;
        }
    }

    /// <summary>
    /// Changes the height in world space; X and Z are read back from the current position.
    /// </summary>
    public static void SetPositionY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void AddOffset(this Component component, Vector3 offset, bool isLocalSpace = false)
    {
        if (isLocalSpace)
        {
            component.Transform.LocalPosition += offset;
        }
        else
        {
            component.Transform.Position += offset;
        }
    }

    /// <summary>
    /// Position is matched through Position but size through LocalScale, so the two objects only
    /// end up equally large when their parents are scaled alike.
    /// </summary>
    public static void EqualTo(this Transform thisT, Transform target, bool skipPosition = false, bool skipRotation = false, bool skipScale = false)
    {
        if (!skipPosition)
        {
            thisT.Position = target.Position;
        }
        if (!skipRotation)
        {
            thisT.Rotation = target.Rotation;
        }
        if (!skipScale)
        {
            thisT.LocalScale = target.LocalScale;
        }
    }

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    public static void SetAlpha(this SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color.WithAlpha(alpha);

    public static void SetAlpha(this Material material, float alpha) => material.Color = material.Color.WithAlpha(alpha);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds of unscaled time.</summary>
    public static Tween DelayedCall(this Component? component, float delay, Action callback) => Tween.DelayedCall(delay, callback, unscaled: true);

    /// <summary>Sets a particle system's start rotation from Euler degrees.</summary>
    public static void SetStartRotation(this ParticleSystem system, Vector3 euler) => system.StartRotation = euler * 0.017453292f;

    public static float LoadFloat(string key, float defaultValue = 0f) => UserData.Preferences.GetFloat(key, defaultValue);

    /// <summary>The stored float held within the range of the control it feeds; a value outside is logged and corrected.</summary>
    public static float LoadFloat(string key, float defaultValue, float min, float max) => UserData.Preferences.GetFloat(key, defaultValue, min, max);

    public static void SaveFloat(string key, float value) => UserData.Preferences.SetFloat(key, value);

    /// <summary>
    /// Same as the overload above with the arguments swapped; the argument types alone decide which
    /// one a call reaches.
    /// </summary>
    public static void SaveFloat(float value, string key) => SaveFloat(key, value);

    public static T[] GetValues<T>() where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>
    /// Counts declared names, so two names for one value count twice, and the result need not be
    /// the highest value plus one.
    /// </summary>
    public static int GetEnumCount<T>() where T : struct, Enum => Enum.GetValues<T>().Length;

    public static T RandomEnumValue<T>() where T : struct, Enum
    {
        // Enum.GetValues returns one entry per declared name, so a value with two names is drawn
        // twice as often as the others.
        var values = Enum.GetValues<T>();
        return values[GameRandom.Source.Range(0, values.Length)];
    }

    /// <summary>One element drawn uniformly from the game's random source.</summary>
    public static T GetRandom<T>(this T[]? array)
    {
        // A null array and an empty one end in the same exception, so callers need no null check
        // of their own but must be sure there is something to draw.
        if (array is null || array.Length == 0)
        {
            throw new InvalidOperationException(NoElementsMessage);
        }
        return array[GameRandom.Source.Range(0, array.Length)];
    }

    /// <summary>
    /// The new value is stored before it is returned, so changes to a returned class instance, such
    /// as a list, are seen by later lookups. A struct comes back as a copy and has to be written
    /// back to the dictionary by the caller.
    /// </summary>
    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> dictionary, TKey key) where TKey : notnull where TValue : new()
    {
        if (!dictionary.TryGetValue(key, out var value))
        {
            value = new TValue();
            dictionary.Add(key, value);
        }
        return value;
    }

    public static void Swap<T>(this T[] array, int indexA, int indexB)
    {
        // The cast turns a negative index into a huge one (-1 becomes 4294967295), so one
        // comparison per index covers both ends. Both are checked before anything is written, so a
        // failed swap leaves the array as it was.
        if ((uint)indexA >= (uint)array.Length || (uint)indexB >= (uint)array.Length)
        {
            throw new IndexOutOfRangeException($"Cannot swap {indexA} and {indexB} in an array of {array.Length}.");
        }
        (array[indexA], array[indexB]) = (array[indexB], array[indexA]);
    }

    /// <summary>
    /// Searches for nothing: it exchanges the two elements through Swap and throws as Swap does for
    /// an index out of range.
    /// </summary>
    public static void SafeFind<T>(this T[] array, int indexA, int indexB) => array.Swap(indexA, indexB);

    public static (int, int) AddTuples(this (int, int) a, (int, int) b) => (a.Item1 + b.Item1, a.Item2 + b.Item2);

    public static (int, int, int, int, int, int, int) Multiply(this (int, int, int, int, int, int, int) t, int factor) =>
        (t.Item1 * factor, t.Item2 * factor, t.Item3 * factor, t.Item4 * factor, t.Item5 * factor, t.Item6 * factor, t.Item7 * factor);

    /// <summary><paramref name="value"/> shifted by a whole number into [target - 0.5, target + 0.5), for cyclic parameters.</summary>
    public static float ClosestEquivalent01(float value, float target)
    {
        // Adding 0.5 before taking the fraction and removing it afterwards centres the result on
        // the target. For value 0.9 and target 0.1, d is 1.3, r is 0.3 and the result is -0.1,
        // which is 0.2 from the target instead of 0.8. The result may therefore lie outside 0 to
        // 1.
        var d = value - target + 0.5f;
        var r = Math.Clamp(d - MathF.Floor(d), 0f, 1f);
        return r - 0.5f + target;
    }

    /// <summary>The fractional part in [0, 1), also for negative values.</summary>
    public static float ModValue(float value) => ((value % 1f) + 1f) % 1f;

    /// <summary>The length between two parameters of a closed path, summed over chords; beyond 1 the chords continue from the start.</summary>
    public static float GetSplineSegmentLength(Func<float, Vector3> positionAt, float t0, float t1, int steps = 32)
    {
        // The start is sampled as given, while the later parameters are wrapped, so t0 should
        // already lie on the path's 0 to 1 range. With steps below 1 the loop does not run and the
        // length is 0.
        var p = positionAt(t0);
        var length = 0f;
        for (var i = 1; i <= steps; i++)
        {
            var e = Math.Clamp(i / (float)steps, 0f, 1f);
            var t = t0 + (t1 - t0) * e;
            // Wraps the parameter back onto the path: from 0.75 to 1.25 in two steps, t is 1.0 and
            // then 1.25, sampled at 0 and 0.25. The end of the path is thus read as its start,
            // which is only right for a closed path.
            t = Math.Clamp(t - MathF.Floor(t), 0f, 1f);
            var q = positionAt(t);
            length += Vector3.Distance(p, q);
            p = q;
        }
        return length;
    }
}
