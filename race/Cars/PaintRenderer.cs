using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.RACE;

/// <summary>A painted part of a car: its renderer and the index of the painted material on it.</summary>
public record struct PaintRenderer(Renderer renderer, int matIndex)
{
    public Renderer renderer = renderer;
    public int matIndex = matIndex;

    public readonly GameObject GetSceneObject() => renderer.GameObject;
}
