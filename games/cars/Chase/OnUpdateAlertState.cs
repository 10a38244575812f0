namespace Quorvex.CUSTOM.Chase;

/// <summary>A thief user's police alert changed; keyed by that user's role.</summary>
public readonly record struct OnUpdateAlertState(AlertState status);
