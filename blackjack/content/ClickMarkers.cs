/*
 * Creates the peg and the flat mark of the click effect and hands both to a MedievalController on
 * the root object. The controller also gets the tag of clickable colliders, which BuildRoom puts
 * on the table.
 */
using System.Numerics;
using Quorvex.BlackJack.Visual.Click;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content;

/// <summary>The table's click effect: a small wooden peg that drops onto the click and a dark oval mark it leaves.</summary>
public static class ClickMarkers
{
    /// <summary>
    /// BuildRoom tags the table with this same constant, so a changed value reaches both sides.
    /// </summary>
    public const string TableTag = "Table";
    public const int MarkSize = 64;

    public static MedievalController Build()
    {
        var root = new GameObject("ClickEffect");
        var peg = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "ClickObject", null, new Material("ClickObject") { Color = new Color(0.55f, 0.36f, 0.18f) });
        peg.Transform.LocalScale = new Vector3(0.12f, 0.18f, 0.12f);
        var trace = new GameObject("ClickTrace");
        trace.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Mark();
            r.SortingLayerName = Card.Properties.CardsLayer;
        });
        trace.SetActive(false);
        return root.AddComponent<MedievalController>(c =>
        {
            c.clickObject = peg.Transform;
            c.clickTrace = trace.Transform;
            c.tagOfInteractableCols = TableTag;
        });
    }

    /// <summary>A soft-edged dark oval; the trace's scale stretches it lengthwise.</summary>
    private static Sprite Mark()
    {
        const float half = MarkSize / 2f;
        var texture = Texture.Generate("ClickTrace", MarkSize, MarkSize, (x, y) =>
        {
            // Distance runs from 0 at the centre to 1 at the middle of each side. Alpha holds at
            // 0.6 out to 0.75, then fades: 0.24 at 0.9 and 0 from 1 outwards.
            var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(half)) / half;
            var alpha = Math.Clamp((1f - distance) * 4f, 0f, 1f) * 0.6f;
            return new Color(0.12f, 0.08f, 0.05f, alpha);
        });
        // 64 pixels at 16 per unit make the mark 4 units wide before the trace's own scale.
        return new Sprite("ClickTrace", texture, pixelsPerUnit: MarkSize / 4f);
    }
}
