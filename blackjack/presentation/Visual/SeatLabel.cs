using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Visual;

/// <summary>Shows a seat panel's hand value, health and strength as world text until the canvas panels exist.</summary>
public sealed class SeatLabel : Component
{
    public Gambler.UISystem? panel;
    public TextMesh? text;

    protected override void LateUpdate()
    {
        if (panel is null || text is null)
        {
            return;
        }
        text.Text = panel.GameObject.ActiveSelf ? $"{panel.handValueText}\nHP {panel.healthAmountText}\nSTR {panel.damageAmountText}" : "";
    }
}
