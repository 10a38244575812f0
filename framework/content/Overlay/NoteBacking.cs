using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>
/// Puts a pooled note on a dark plate. A canvas draws a parent before its children, so a plate under the note's
/// own label would cover the text: the label stays clear, and a caption drawn over the plate takes its text and
/// colour, the plate its alpha.
/// </summary>
public sealed class NoteBacking : Component
{
    public TextLabel note = null!;
    public Image plate = null!;
    public TextLabel caption = null!;
    public float plateAlpha = 0.75f;
    public float padding = 64f;
    private string? shownText;

    protected override void LateUpdate()
    {
        var color = note.Color;
        caption.Color = color;
        plate.Alpha = color.A * plateAlpha;
        if (!ReferenceEquals(shownText, note.Text))
        {
            shownText = note.Text;
            caption.Text = shownText;
            var width = MathF.Min(caption.PreferredWidth + padding, note.RectTransform.SizeDelta.X);
            plate.RectTransform.SizeDelta = new Vector2(width, plate.RectTransform.SizeDelta.Y);
        }
    }
}
