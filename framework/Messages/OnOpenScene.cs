/*
 * Pairs the scene with its LoadSceneMode, which OnCloseScene does not carry.
 */
using Quorvex.Engine;

namespace Quorvex;

public readonly record struct OnOpenScene(Scene scene, LoadSceneMode mode);
