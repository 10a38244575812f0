using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Visual;

/// <summary>Fills the gauge's blood picture to the gauge's fill level and lights it up with its brightness.</summary>
public sealed class GaugeBar : Component
{
    public Blood.Gauge.Controller? gauge;
    public Image? blood;

    protected override void LateUpdate()
    {
        if (gauge is null || blood is null)
        {
            return;
        }
        blood.FillAmount = gauge.fillLevel;
        // The resting brightness shows the plain blood colour; a shine lifts it towards white.
        var lift = Math.Clamp((gauge.brightness - Blood.Gauge.Controller.RestingBrightness) / 30f, 0f, 1f);
        blood.Color = new Color(0.75f + 0.25f * lift, 0.05f + 0.6f * lift, 0.08f + 0.5f * lift);
    }
}
