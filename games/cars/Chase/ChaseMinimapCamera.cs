using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>
/// The minimap's top-down camera: it hangs above the users' cars, north up, and widens its view so that both cars
/// of a split screen stay on the map.
/// </summary>
public class ChaseMinimapCamera : Component
{
    public Camera? view;
    public float height = 150f;
    public float minimumSize = 60f;
    public float margin = 25f;

    private readonly Dictionary<PlayerRole, Transform> targets = [];

    public int TargetCount => targets.Count;

    /// <summary>Follows <paramref name="car"/> for the role from now on, in place of the role's previous car.</summary>
    public void Follow(PlayerRole role, Transform car) => targets[role] = car;

    protected override void Awake() => Transform.Rotation = Rotation.Euler(90f, 0f, 0f);

    protected override void LateUpdate()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var count = 0;
        foreach (var target in targets.Values)
        {
            if (!target.GameObject.IsAlive || !target.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var p = target.Position;
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
            count++;
        }
        if (count == 0)
        {
            return;
        }
        var centre = (min + max) * 0.5f;
        Transform.Position = new Vector3(centre.X, height, centre.Y);
        if (view is not null)
        {
            var aspect = MathF.Max(view.Aspect, 0.01f);
            var span = max - min;
            view.OrthographicSize = MathF.Max(minimumSize, MathF.Max(span.Y, span.X / aspect) * 0.5f + margin);
        }
    }
}
