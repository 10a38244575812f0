/*
 * Builds a capsule with a FigureHero on it and returns an already completed task, as nothing here
 * waits. The hero's Initialize is not called here; it has to follow, since it stores the position
 * set below.
 */
using Quorvex.BlackJack.Seating;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Hero;

/// <summary>Makes a coloured figure per gambler, standing beside its seat.</summary>
public sealed class FigureHeroCreator : Component, IHeroCreateController
{
    /// <summary>
    /// Indexed by the numeric value of HeroType, so the nine entries must keep its order.
    /// </summary>
    private static readonly Color[] Colors =
    [
        new(0.75f, 0.75f, 0.8f), new(0.95f, 0.85f, 0.4f), new(0.3f, 0.3f, 0.4f),
        new(0.3f, 0.5f, 0.95f), new(0.6f, 0.3f, 0.9f), new(0.5f, 0.1f, 0.15f),
        new(0.3f, 0.75f, 0.3f), new(0.45f, 0.55f, 0.3f), new(0.65f, 0.45f, 0.25f),
    ];

    public Task<IHeroAvatar> CreateHero(HeroType heroType, Seat seat)
    {
        var figure = Primitives.CreatePrimitive(PrimitiveType.Capsule, heroType + "Controller", Transform,
            new Material(heroType.ToString()) { Color = Colors[(int)heroType] });
        // Ally figures stand 1.2 along positive z from the seat, others 1.2 along negative z.
        var forward = seat.team == Team.Ally ? 1.2f : -1.2f;
        figure.Transform.LocalScale = new System.Numerics.Vector3(0.6f);
        figure.Transform.Position = seat.Transform.Position + new System.Numerics.Vector3(0f, 0.6f, forward);
        var hero = figure.AddComponent<FigureHero>(h =>
        {
            h.heroType = heroType;
            h.color = Colors[(int)heroType];
        });
        return Task.FromResult<IHeroAvatar>(hero);
    }
}
