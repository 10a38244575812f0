namespace Quorvex.RACE;

/// <summary>A player picked up an item of kind <typeparamref name="T"/>; published under the collector's role.</summary>
public readonly record struct OnCollectItem<T>(T type, object? data);
