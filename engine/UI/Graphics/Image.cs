using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.UI;

/// <summary>A sprite (or plain colour) in the rectangle: simple, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>None draws the colour alone.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Fits the sprite's aspect inside the rectangle (simple and filled types).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Gives the rect transform the sprite's size in pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            RectTransform.SizeDelta = Sprite.Size;
        }
    }

    /// <summary>Triangles to draw, in local units; clears <paramref name="into"/> first.</summary>
    public void BuildGeometry(List<UiVertex> into) => ImageGeometry.Build(this, into);
}
