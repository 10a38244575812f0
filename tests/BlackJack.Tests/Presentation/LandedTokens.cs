using Quorvex.BlackJack.Ability;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;
using Tokens = Quorvex.BlackJack.Ability.Token.Controller;

namespace Quorvex.BlackJack.Tests.Presentation;

/// <summary>Lays the three tokens of a real token controller on their places, as after an offer has landed.</summary>
internal static class LandedTokens
{
    public static readonly AbilityType[] Abilities = [AbilityType.ExtraCard, AbilityType.HandSwap, AbilityType.TripleBet];

    public static void Land(Tokens tokens, bool clickable = true)
    {
        for (var i = 0; i < Abilities.Length; i++)
        {
            var token = tokens.baseAbilityTokens[i];
            token.GameObject.SetActive(true);
            token.Transform.LocalPosition = default;
            token.SetAbilityType(Abilities[i]).SetClickable(clickable);
        }
        tokens.SetIsShowingTokens(true);
    }

    /// <summary>Where the mouse is to be put to point at a place: its screen point counted from the top left.</summary>
    public static System.Numerics.Vector2 MouseAt(Transform place)
    {
        var screen = Camera.Main!.WorldToScreenPoint(place.Position);
        return new System.Numerics.Vector2(screen.X, Screen.Current.Height - screen.Y);
    }

    /// <summary>The description box stands above the token, over its column, and whole on the screen.</summary>
    public static void AssertDescribes(Tokens tokens, Transform token)
    {
        var box = tokens.infoCanvasGroup!.GetComponent<RectTransform>()!.ScreenBounds;
        var at = Camera.Main!.WorldToScreenPoint(token.Position);
        Assert.True(box.X <= at.X && at.X <= box.Max.X, $"The description spans {box}, its token stands at {at}.");
        Assert.True(box.Y > at.Y, $"The description at {box} covers its token at {at}.");
        Assert.True(box.X >= 0f && box.Y >= 0f && box.Max.X <= Screen.Current.Width && box.Max.Y <= Screen.Current.Height, $"The description at {box} leaves the screen.");
    }
}
