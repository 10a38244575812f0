using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Rendering;

/// <summary>One spoiler model; its painted slot takes the body paint, or its own colour while the car is unpainted.</summary>
public class VKD_Customizer_Spoiler : VKD_CustomizerPart
{
    public MeshRenderer? bodyRenderer;

    /// <summary>The painted material slot of <see cref="bodyRenderer"/>; each renderer holds one slot, so only 0 paints. -1 = not painted.</summary>
    public int index = -1;
    public Color color = new(0.5f, 0.5f, 0.5f, 1f);

    public void UpdatePaint(Color newColor)
    {
        if (index == -1)
        {
            return;
        }
        if (bodyRenderer is null)
        {
            Log.Error("Body renderer of this spoiler is not selected!");
            return;
        }
        if (index == 0)
        {
            bodyRenderer.Material.Color = newColor;
        }
    }

    protected override void OnEnable()
    {
        if (index == -1)
        {
            return;
        }
        var paint = Loadout.paint;
        if (!VKD_Customizer_Loadout.IsNoPaint(paint))
        {
            color = paint;
        }
        UpdatePaint(color);
    }
}
