/*
 * Defines the template of the mode menu, which ChaseGame lists among its asset references under
 * the flow manager's menu key. The builder creates the canvas, shade, titles and buttons, then
 * hands the canvas group and both buttons to SKVMenuController, which works them from there.
 */
using System.Numerics;
using Quorvex.CUSTOM.Skelvado;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.Cars.Content;

/// <summary>The chase mode menu over the city: the title and the two mode buttons, faded in by its controller.</summary>
public static class ChaseMenu
{
    /// <summary>
    /// Each of these texts serves as both the button's object name and its visible caption, so
    /// rewording one also renames the object.
    /// </summary>
    public const string OnePlayer = "1 PLAYER";
    public const string TwoPlayers = "2 PLAYERS";
    public const string Canvas = "Chase Menu";

    private static readonly Color Blue = new(0.42f, 0.75f, 1f);
    private static readonly Color Red = new(1f, 0.42f, 0.42f);

    public static readonly Template Menu = new(Canvas, root =>
    {
        var canvas = UiKit.Canvas("Canvas", root.Transform, 20);
        // One group covers everything on the canvas and starts at alpha 0, so the menu stays
        // invisible until this value is raised.
        var group = canvas.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        // Created first, so the titles and buttons draw over it.
        UiKit.Stretched("Shade", canvas.Transform).GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.4f);
        var police = UiKit.Label("Police", canvas.Transform, "POLICE", 110f, Blue);
        UiKit.Place(police.RectTransform, UiKit.Centre, new Vector2(-260f, 270f), new Vector2(560f, 150f));
        var thief = UiKit.Label("Thief", canvas.Transform, "THIEF", 110f, Red);
        UiKit.Place(thief.RectTransform, UiKit.Centre, new Vector2(260f, 270f), new Vector2(560f, 150f));
        var one = UiKit.Button(OnePlayer, canvas.Transform, UiKit.Centre, new Vector2(0f, 40f), new Vector2(560f, 140f), new Color(0.2f, 0.45f, 0.9f));
        UiKit.Caption(one, OnePlayer, 60f, Color.White);
        var two = UiKit.Button(TwoPlayers, canvas.Transform, UiKit.Centre, new Vector2(0f, -140f), new Vector2(560f, 140f), new Color(0.85f, 0.25f, 0.25f));
        UiKit.Caption(two, TwoPlayers, 60f, Color.White);
        root.AddComponent<SKVMenuController>(m =>
        {
            m.rootCanvasGroup = group;
            m.onePlayerButton = one;
            m.twoPlayersButton = two;
        });
    });
}
