/*
 * Carries neither a target nor a way to reply.
 */
namespace Quorvex;

public readonly record struct OnRequestLoadDatas;
