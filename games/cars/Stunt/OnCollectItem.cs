namespace Quorvex.CUSTOM.Stunt;

/// <summary>A car took a stunt item; keyed by the taking player's role. Paint carries its colour.</summary>
public readonly record struct OnCollectItem(ItemType type, object? data);
