/*
 * Pairs a reward's name with its amount; two instances with equal values compare equal.
 */
namespace Quorvex;

public sealed record MediationReward(string name, int amount);
