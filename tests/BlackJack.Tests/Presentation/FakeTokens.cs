/*
 * Stands in for the token controller where code needs hover and description behaviour without a
 * real table. Tests set the flags and places, let the code under test call in, then read back the
 * hovered index, the timer and the number of closings.
 */
using System.Numerics;
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Ability.Token;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Tests.Presentation;

/// <summary>Three tokens whose ability is found within 40 pixels of their screen point; it records the information calls.</summary>
internal sealed class FakeTokens(Transform[] places, Func<Transform, Vector2> screenPoint) : ITokenController
{
    public static readonly AbilityType[] Abilities = [AbilityType.ExtraCard, AbilityType.HandSwap, AbilityType.TripleBet];

    public bool isShowingTokens { get; set; } = true;

    public bool areTokensClickable { get; set; } = true;

    public Transform[] coinPlaces { get; } = places;

    public float showableTime => 0.5f;

    public bool pointerHoverInfo { get; set; } = true;

    /// <summary>
    /// Starts at -1, so a test can tell that no token has been hovered yet.
    /// </summary>
    public int hovered { get; private set; } = -1;

    public float infoTimer { get; private set; }

    public int closings { get; private set; }

    public void SetInfoTimer(float seconds) => infoTimer = seconds;

    public void SetHoveredToken(int baseTokenOrder) => hovered = baseTokenOrder;

    public void PlaceInfoAt(int baseTokenOrder)
    {
    }

    /// <summary>
    /// The count rises before the wait of half a second, so a test sees the closing as soon as it
    /// is asked for.
    /// </summary>
    public async Task WaitInfoClosedAsync()
    {
        closings++;
        await Wait.Seconds(showableTime);
    }

    /// <summary>
    /// The first place closer than 40 pixels wins, and exactly 40 is a miss. Places and abilities
    /// share their index, so there must be no more places than abilities.
    /// </summary>
    public AbilityType GetAbilityAt(Vector2 point)
    {
        for (var i = 0; i < coinPlaces.Length; i++)
        {
            if (Vector2.Distance(point, screenPoint(coinPlaces[i])) < 40f)
            {
                return Abilities[i];
            }
        }
        return AbilityType.None;
    }
}
