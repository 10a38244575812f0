/*
 * Hands the Scene itself to handlers, without a load mode.
 */
using Quorvex.Engine;

namespace Quorvex;

public readonly record struct OnCloseScene(Scene scene);
