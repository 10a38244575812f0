namespace Quorvex.CUSTOM.Chase;

/// <summary>A single-player thief left the road (active) or came back to it.</summary>
public readonly record struct OnToggleRoadCaution(bool active);
