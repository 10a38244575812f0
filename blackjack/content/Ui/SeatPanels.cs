/*
 * Builds one canvas holding a small status panel for each seat of both teams and returns the
 * controller that owns them. Build loops over teams and seats, has SeatPanel make each panel from
 * labels and icon rows, and attaches a placer that knows the seat's transform and an offset in the
 * world. The finished arrays go to the controller, one per team, indexed by seat order. Every
 * panel starts inactive, and its hand value starts transparent as well.
 */
using System.Numerics;
using Quorvex.BlackJack.UI;
using Quorvex.Engine;
using Quorvex.Engine.UI;
using static Quorvex.BlackJack.Content.Ui.CanvasStyle;
using static Quorvex.UiKit;

namespace Quorvex.BlackJack.Content.Ui;

/// <summary>
/// The in-game canvas of the seat panels: for every seat a panel with its hand value on a rectangle, its health beside
/// a heart and its strength beside a sword, kept beside its seat on the screen.
/// </summary>
public static class SeatPanels
{
    /// <summary>Resting alphas: health and strength stay readable, the hand value shows only while it matters.</summary>
    public const float RestingAlpha = 0.7f;

    /// <summary>
    /// World offsets from the seat to the point the panel follows. The teams are shifted in
    /// opposite directions along z, and the enemies further.
    /// </summary>
    private static readonly Vector3 AllyOffset = new(0f, 0f, -1.35f);
    private static readonly Vector3 EnemyOffset = new(0f, 0f, 2.3f);

    /// <summary>
    /// The function is called for every team and order while the panels are being built, so the
    /// seats must already exist.
    /// </summary>
    public static InGameController Build(Func<Team, Order, Seating.Seat> seatOf)
    {
        var canvas = UiKit.Canvas("SeatPanelCanvas", null, 5);
        var holder = Stretched("InGameUI", canvas.Transform).GameObject.AddComponent<InGameController>();
        // Both icons are made once and shared by all the panels; tinting is done on each image,
        // not on the sprite.
        var heart = SuitShapes.Icon("PanelHeart", 64, SuitShapes.Heart, new Color(0.9f, 0.15f, 0.2f));
        var sword = SuitShapes.Icon("PanelSword", 64, SuitShapes.Sword, new Color(0.85f, 0.87f, 0.92f));
        foreach (var team in (ReadOnlySpan<Team>)[Team.Ally, Team.Enemy])
        {
            var teamRect = Stretched(team.ToString(), holder.Transform);
            var panels = new Gambler.UISystem[SeatOrders.SeatsPerTeam];
            for (var i = 0; i < panels.Length; i++)
            {
                // The array index is cast straight to Order, so the enum's values have to run from
                // 0 to SeatsPerTeam - 1. Code that looks up a panel by order relies on the same
                // match.
                var order = (Order)i;
                panels[i] = SeatPanel(teamRect.Transform, order, heart, sword);
                panels[i].GameObject.AddComponent<Visual.SeatPanelPlacer>(p =>
                {
                    p.canvas = canvas.RectTransform;
                    p.seat = seatOf(team, order).Transform;
                    p.worldOffset = team == Team.Ally ? AllyOffset : EnemyOffset;
                });
                panels[i].GameObject.SetActive(false);
            }
            if (team == Team.Ally)
            {
                holder.allGamblerUIsInAllyTeam = panels;
            }
            else
            {
                holder.allGamblerUIsInEnemyTeam = panels;
            }
        }
        return holder;
    }

    private static Gambler.UISystem SeatPanel(Transform team, Order order, Engine.Rendering.Sprite heart, Engine.Rendering.Sprite sword)
    {
        // The 130 high root is split with little to spare: the hand value covers 12 to 64 above
        // the centre and the plate 11 down to -63.
        var root = Rect(order.ToString(), team, Centre, Vector2.Zero, new Vector2(144f, 130f));
        var overrideCanvas = root.GameObject.AddComponent<Canvas>();

        var handGroup = Rect("HandValue", root.Transform, Centre, new Vector2(0f, 38f), new Vector2(110f, 52f));
        // Rectangle and text start with alpha 0 but keep their real colours, so showing the hand
        // value needs only the alpha raised.
        var rectangle = Paint(handGroup, Ink.WithAlpha(0f), 14);
        rectangle.RaycastTarget = false;
        var handValue = Label("HandValueText", handGroup.Transform, "", 40f, Parchment.WithAlpha(0f));
        handValue.Bold = true;

        var plate = Panel("Plate", root.Transform, Centre, new Vector2(0f, -26f), new Vector2(144f, 74f), Ink.WithAlpha(0.6f), 12);
        plate.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        // The filled heart drains over a dark one, so a low health still reads as a heart, not a broken glyph.
        var (heartImage, health) = Row(plate.Transform, "Health", 18f, heart, new Color(1f, 0.85f, 0.85f), new Color(0.3f, 0.12f, 0.14f, 0.9f));
        // Only the heart is a filled image, because health drains from it; the sword stays whole.
        // The dark backing given to the health row is what shows through the drained part.
        heartImage.Type = ImageType.Filled;
        heartImage.FillMethod = FillMethod.Vertical;
        var (swordImage, damage) = Row(plate.Transform, "Damage", -18f, sword, Parchment);

        return root.GameObject.AddComponent<Gambler.UISystem>(u =>
        {
            u.handValueText = handValue;
            u.healthAmountText = health;
            u.damageAmountText = damage;
            u.heartImage = heartImage;
            u.swordImage = swordImage;
            u.rectangleImage = rectangle;
            u.overrideCanvas = overrideCanvas;
        });
    }

    /// <summary>An icon and its number on one line of the plate; the line's object is the number's parent.</summary>
    private static (Image icon, TextLabel number) Row(Transform plate, string name, float y, Engine.Rendering.Sprite picture, Color ink, Color? backing = null)
    {
        var row = Rect(name, plate, Centre, new Vector2(0f, y), new Vector2(140f, 36f));
        // The backing is optional and is made before the icon at the same place and size, so the
        // icon lies exactly over it. The sword passes none.
        if (backing is { } under)
        {
            var shadow = Rect(name + "Backing", row.Transform, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(30f, 30f)).GameObject.AddComponent<Image>();
            shadow.Sprite = picture;
            shadow.Color = under;
            shadow.RaycastTarget = false;
        }
        var icon = Rect(name + "Icon", row.Transform, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(30f, 30f)).GameObject.AddComponent<Image>();
        icon.Sprite = picture;
        // White leaves the sprite's own colours unchanged, so only the resting alpha has an
        // effect.
        icon.Color = Color.White.WithAlpha(RestingAlpha);
        icon.RaycastTarget = false;
        var number = Label(name + "Text", row.Transform, "0", 30f, ink.WithAlpha(RestingAlpha));
        number.Bold = true;
        number.Alignment = Alignment.Left;
        // The number starts at 40, just right of the icon, which covers 5 to 35, and takes the
        // rest of the row.
        number.RectTransform.Stretch(new Vector2(40f, 0f), Vector2.Zero);
        return (icon, number);
    }
}
