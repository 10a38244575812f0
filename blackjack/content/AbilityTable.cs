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

    public static void Build(GameObject table)
    {
        table.AddComponent<Ability.Manager>();
        var root = new GameObject("AbilityTokens");
        var places = new Transform?[Controller.TokenCount];
        var tokens = new Ability.Token.System[Controller.TokenCount];
        for (var i = 0; i < Controller.TokenCount; i++)
        {
            var place = new GameObject("TokenPlace" + i, root.Transform, new Vector3((i - 1) * PlaceSpacing, 0.08f, 0f));
            places[i] = place.Transform;
            var token = Primitives.CreatePrimitive(PrimitiveType.Cube, "Token" + i, place.Transform);
            token.Transform.LocalScale = new Vector3(TokenSize, TokenThickness, TokenSize);
            tokens[i] = token.AddComponent<Ability.Token.System>();
            token.SetActive(false);
        }
        var light = new GameObject("TokenLight", root.Transform, places[1]!.Position + Controller.heightVector).AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = new Color(1f, 0.85f, 0.55f);
            l.Intensity = 2.5f;
            l.Range = 3f;
        });
        var glow = Primitives.CreatePrimitive(PrimitiveType.Sphere, "Glow", light.Transform,
            new Material("TokenGlow", ShaderKind.Unlit) { Color = new Color(1f, 0.9f, 0.6f, 0.35f), RenderQueue = Material.TransparentQueue });
        glow.Transform.LocalScale = new Vector3(0.35f);

        var canvas = UiKit.Canvas("TokenInfoCanvas", null, 0, matchWidthOrHeight: 0f);
        var info = UiKit.Rect("TokenInfo", canvas.Transform, UiKit.Centre, Vector2.Zero, new Vector2(420f, 90f)).GameObject;
        var label = info.AddComponent<TextLabel>(t =>
        {
            t.FontSize = 26f;
            t.Alignment = Alignment.Center;
            t.Wrap = true;
            t.Color = Color.White;
            // It follows the pointer over the tokens, so it must let the click through to them.
            t.RaycastTarget = false;
        });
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
