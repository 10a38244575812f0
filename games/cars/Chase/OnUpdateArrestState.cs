namespace Quorvex.CUSTOM.Chase;

/// <summary>A police user has a thief within reach, or no longer; keyed by that user's role.</summary>
public readonly record struct OnUpdateArrestState(bool isArresting);
