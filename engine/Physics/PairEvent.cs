namespace Quorvex.Engine.Physics;

/// <summary>An event to dispatch once collection is over, so that handlers cannot disturb it.</summary>
internal readonly record struct PairEvent(ColliderPair Pair, PairPhase Phase);
