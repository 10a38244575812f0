using Quorvex.Engine;

/// <summary>The car's body colour through its painters; the spoilers follow the paint.</summary>
public class VKD_Customizer_PaintManager : VKD_CustomizerPart
{
    public VKD_Customizer_Paint[] paints = [];
    public Color color = Color.White;
    public readonly List<Color> defaultColors = [];

    public void Initialize()
    {
        if (paints.Length == 0)
        {
            return;
        }
        color = Loadout.paint;
        if (VKD_Customizer_Loadout.IsNoPaint(color))
        {
            Restore();
        }
        else
        {
            Paint(color);
        }
        defaultColors.Clear();
        foreach (var painter in paints)
        {
            if (painter?.paintMaterial is { } material)
            {
                defaultColors.Add(material.GetColor(painter.id));
            }
        }
    }

    public void Paint(Color newColor)
    {
        if (PaintWithoutSave(newColor))
        {
            Changed();
        }
    }

    /// <summary>Paints the body and, in the new colour, the shown spoiler; false when there are no painters.</summary>
    public bool PaintWithoutSave(Color newColor)
    {
        if (paints.Length == 0)
        {
            return false;
        }
        color = newColor;
        foreach (var painter in paints)
        {
            painter?.UpdatePaint(newColor);
        }
        // The spoiler takes the colour just chosen, not the one the loadout still holds.
        if (ModApplier?.SpoilerManager is { } spoilers && !VKD_Customizer_Loadout.IsNoPaint(newColor))
        {
            spoilers.Paint(newColor);
        }
        return true;
    }

    public void Restore()
    {
        color = Loadout.paint;
        for (var i = 0; i < defaultColors.Count && i < paints.Length; i++)
        {
            paints[i]?.UpdatePaint(defaultColors[i]);
        }
    }

    public void GetAllPainters() => paints = GetComponentsInChildren<VKD_Customizer_Paint>(includeInactive: true);
}
