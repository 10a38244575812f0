using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>
/// The minimap's top-down camera: it hangs above the users' cars, north up, and widens its view so that every
/// police and thief car of the round, the computer's too, stays on the map.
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
            var reach = (max - min) * 0.5f;
            // Every police and thief car of the round stays on the map, so the other side is always in sight.
            var vehicles = VKD_SceneManager.Instance.allVehicles;
            for (var i = 0; i < vehicles.Count; i++)
            {
                var car = vehicles[i];
                if (car.IsAlive && car.GameObject.ActiveInHierarchy && (car.CompareTag(PoliceTag) || car.CompareTag(ThiefTag)))
                {
                    var p = car.Transform.Position;
                    reach = Vector2.Max(reach, new Vector2(MathF.Abs(p.X - centre.X), MathF.Abs(p.Z - centre.Y)));
                }
            }
            view.OrthographicSize = MathF.Max(minimumSize, MathF.Max(reach.Y, reach.X / aspect) + margin);
        }
    }

    private const string PoliceTag = nameof(ChaseRole.Police);
    private const string ThiefTag = nameof(ChaseRole.Thief);
}
