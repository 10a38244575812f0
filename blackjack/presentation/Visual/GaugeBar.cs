using System.Numerics;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Visual;

/// <summary>Grows a bar with the blood gauge's fill level.</summary>
public sealed class GaugeBar : Component
{
    public Blood.Gauge.Controller? gauge;
    public float height = 3f;

    protected override void LateUpdate()
    {
        if (gauge is null)
        {
            return;
        }
        var fill = Math.Max(gauge.fillLevel, 0.01f);
        Transform.LocalScale = new Vector3(0.5f, height * fill, 0.5f);
        Transform.LocalPosition = new Vector3(0f, height * fill / 2f, 0f);
    }
}
