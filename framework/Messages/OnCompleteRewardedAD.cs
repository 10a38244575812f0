/*
 * Passes one string ID that a handler can match on.
 */
namespace Quorvex;

public readonly record struct OnCompleteRewardedAD(string ID);
