/*
 * Creates the objects a duel is shown with and hands them to their controllers, which a
 * DuelVisuals component on the table gathers into one place. The controllers live on an active
 * root, while the line, ring, result text, damage number and coin start inactive beneath it. The
 * health bar and the hands panel are built elsewhere and only passed through.
 */
using System.Numerics;
using Quorvex.BlackJack.Visual;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content;

/// <summary>The duel visuals' scene objects: seat points, the line, the marker, the result text, the damage number and the coin.</summary>
public static class DuelVisualsContent
{
    /// <summary>
    /// Alpha is zero, so the line stays invisible even when its object is activated, until its
    /// colour is changed.
    /// </summary>
    private static readonly Color LineColor = new(1f, 0.85f, 0.4f, 0f);

    public static DuelVisuals Build(GameObject table, Func<Team, Order, Vector3> seatPosition, Visual.HealthBar.Controller healthBar, Visual.DuelHands.Controller duelHands)
    {
        var root = new GameObject("DuelVisuals");
        // The ally points serve both the line and the indicator, while the enemy points go to the
        // line alone.
        var allyPoints = Points(root.Transform, Team.Ally, seatPosition);
        var enemyPoints = Points(root.Transform, Team.Enemy, seatPosition);

        var lineObject = new GameObject("DuelLine", root.Transform);
        var line = lineObject.AddComponent<LineRenderer>(l =>
        {
            l.StartWidth = 0.06f;
            l.EndWidth = 0.06f;
            l.StartColor = LineColor;
            l.EndColor = LineColor;
        });
        lineObject.SetActive(false);

        var marker = new GameObject("Indicator", root.Transform);
        // Lays the ring flat, since a sprite otherwise stands upright.
        marker.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
        // A ring round the player's seat, drawn under the cards so they stay readable.
        var ring = SuitShapes.Icon("IndicatorRing", 128, d => d.Length() is <= 1f and >= 0.82f, Color.White);
        var markerRenderer = marker.AddComponent<SpriteRenderer>(r =>
        {
            // Only the icon's texture is reused; the new sprite sets its own size. 128 pixels at
            // 128 per unit give one unit, which the scale below widens to 1.6.
            r.Sprite = new Sprite("Indicator", ring.Texture, pixelsPerUnit: 128f);
            r.Color = new Color(1f, 0.85f, 0.3f, 0f);
        });
        marker.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        marker.SetActive(false);

        var result = new GameObject("ResultText", root.Transform);
        var resultLabel = new GameObject("Label", result.Transform).AddComponent<TextMesh>(t =>
        {
            t.Size = 0.45f;
            t.Billboard = true;
            t.Color = new Color(1f, 0.9f, 0.45f);
            t.SortingLayerName = Card.Properties.TopLayer;
        });
        // The animator sits on the parent and writes to the child label. The indicator controller
        // receives both, so they must belong to the same result object.
        var writer = result.AddComponent<ResultTextAnimator>(w => w.label = resultLabel);
        result.SetActive(false);

        var damage = new GameObject("DamageNumber", root.Transform).AddComponent<TextMesh>(t =>
        {
            t.Size = 0.4f;
            t.Billboard = true;
            t.Color = new Color(1f, 0.35f, 0.3f);
            t.SortingLayerName = Card.Properties.TopLayer;
        });
        var sword = SuitShapes.Icon("DamageSword", 64, SuitShapes.Sword, new Color(0.85f, 0.87f, 0.95f));
        // As a child of the damage number, the sword moves and hides with it. At 160 pixels per
        // unit it is 0.4 wide, matching the text size, and sits half a unit to the left.
        new GameObject("Sword", damage.Transform, new Vector3(-0.5f, 0f, 0f)).AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = new Sprite("DamageSword", sword.Texture, pixelsPerUnit: 160f);
            r.SortingLayerName = Card.Properties.TopLayer;
        });
        damage.GameObject.SetActive(false);

        // Kept in a local so the renderer and the controller are given the same material. It
        // starts transparent, so the coin stays unseen until its alpha is raised.
        var coinMaterial = new Material("FlipCoin") { Color = new Color(0.95f, 0.78f, 0.25f, 0f) };
        var coin = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "FlipCoin", root.Transform, coinMaterial);
        coin.Transform.LocalScale = new Vector3(0.6f, 0.04f, 0.6f);
        coin.SetActive(false);

        // Each inner AddComponent returns the controller it has just attached to the root, and
        // that result fills the matching DuelVisuals field.
        return table.AddComponent<DuelVisuals>(v =>
        {
            v.line = root.AddComponent<Visual.Line.Controller>(c =>
            {
                c.allyPoints = allyPoints;
                c.enemyPoints = enemyPoints;
                c.lineRenderer = line;
            });
            v.indicator = root.AddComponent<Visual.Indicator.Controller>(c =>
            {
                c.allyPoints = allyPoints;
                c.indicatorRenderer = markerRenderer;
                c.indicatorT = marker.Transform;
                c.resultText = resultLabel;
                c.resultTypeWriter = writer;
            });
            v.duelHands = duelHands;
            v.healthBar = healthBar;
            v.damageNumber = root.AddComponent<DamageNumberController>(c => c.damageNumberText = damage);
            v.flipCoin = root.AddComponent<Visual.FlipCoin.Controller>(c =>
            {
                c.flippingCoinT = coin.Transform;
                c.flippingCoinRenderer = coin.GetComponent<MeshRenderer>();
                c.flippingCoinMat = coinMaterial;
            });
        });
    }

    /// <summary>
    /// Makes one empty marker per seat, indexed by the numeric value of Order, so a point can be
    /// found with the same index as its seat.
    /// </summary>
    private static Transform[] Points(Transform parent, Team team, Func<Team, Order, Vector3> seatPosition)
    {
        var teamObject = new GameObject(team + "Points", parent);
        var points = new Transform[SeatOrders.SeatsPerTeam];
        for (var i = 0; i < points.Length; i++)
        {
            var order = (Order)i;
            points[i] = new GameObject(order.ToString(), teamObject.Transform, seatPosition(team, order)).Transform;
        }
        return points;
    }
}
