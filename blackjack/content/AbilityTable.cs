/*
 * Builds the scene objects for the ability tokens and hands them to the token controller, which
 * gets its references only from here. Places and tokens are made first, then the light, which is
 * positioned from the middle place, then the canvas with its description box. The controller is
 * added last, when everything it is given exists. Tokens and description box start inactive.
 */
using System.Numerics;
using Quorvex.BlackJack.Ability.Token;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Content;

/// <summary>The ability manager, the three token places and tokens, the token light and the description label.</summary>
public static class AbilityTable
{
    public const float PlaceSpacing = 2.4f;
    public const float TokenSize = 1.1f;
    public const float TokenThickness = 0.12f;

    /// <summary>The description box in reference pixels: two lines of the longest text fit at this size.</summary>
    public static readonly Vector2 InfoSize = new(700f, 150f);

    public const float InfoFontSize = 36f;

    public const float InfoPadding = 18f;

    public static void Build(GameObject table)
    {
        table.AddComponent<Ability.Manager>();
        var root = new GameObject("AbilityTokens");
        // Both arrays share an index: tokens[i] is a child of places[i].
        var places = new Transform?[Controller.TokenCount];
        var tokens = new Ability.Token.System[Controller.TokenCount];
        for (var i = 0; i < Controller.TokenCount; i++)
        {
            // Centred on the second place: i = 0, 1, 2 gives x = -2.4, 0, 2.4.
            var place = new GameObject("TokenPlace" + i, root.Transform, new Vector3((i - 1) * PlaceSpacing, 0.08f, 0f));
            places[i] = place.Transform;
            var token = Primitives.CreatePrimitive(PrimitiveType.Cube, "Token" + i, place.Transform);
            token.Transform.LocalScale = new Vector3(TokenSize, TokenThickness, TokenSize);
            tokens[i] = token.AddComponent<Ability.Token.System>();
            token.SetActive(false);
        }
        // Starts above the middle place, so TokenCount must be at least 2.
        var light = new GameObject("TokenLight", root.Transform, places[1]!.Position + Controller.heightVector).AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = new Color(1f, 0.85f, 0.55f);
            l.Intensity = 2.5f;
            l.Range = 3f;
        });
        // The sphere is a child of the light, so it moves along with it; the unlit transparent
        // material keeps its colour independent of the scene's lights.
        var glow = Primitives.CreatePrimitive(PrimitiveType.Sphere, "Glow", light.Transform,
            new Material("TokenGlow", ShaderKind.Unlit) { Color = new Color(1f, 0.9f, 0.6f, 0.35f), RenderQueue = Material.TransparentQueue });
        glow.Transform.LocalScale = new Vector3(0.35f);

        var canvas = UiKit.Canvas("TokenInfoCanvas", null, 0, matchWidthOrHeight: 0f);
        // A dark backing keeps the white text readable over the lightest table, the tokens and the heroes.
        var info = UiKit.Panel("TokenInfo", canvas.Transform, UiKit.Centre, Vector2.Zero, InfoSize, new Color(0.08f, 0.06f, 0.05f, 0.88f), 16).GameObject;
        // Keeps the backing from catching pointer hits meant for what lies behind it.
        info.GetComponent<Image>()!.RaycastTarget = false;
        var label = UiKit.Label("TokenInfoText", info.Transform, "", InfoFontSize, Color.White);
        label.Wrap = true;
        // Insets the text on every side: a 700 by 150 box leaves 664 by 114 for it.
        label.RectTransform.Stretch(new Vector2(InfoPadding), new Vector2(-InfoPadding));
        // Hidden twice over: showing the box takes both activating it and raising its alpha from
        // 0.
        info.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        info.SetActive(false);

        root.AddComponent<Controller>(c =>
        {
            c.tokenPlaces = places;
            c.baseAbilityTokens = tokens;
            c.tokenMaterials = TokenFaces.All();
            c.tokenLight = light;
            c.gameCanvas = canvas.RectTransform;
            c.infoText = label;
        });
    }
}
