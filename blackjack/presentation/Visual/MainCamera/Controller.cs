using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Visual.MainCamera;

/// <summary>Holds the table's main camera for the transition's zoom and the screen projections.</summary>
public sealed class Controller : Component
{
    public Camera? mainCamera;

    protected override void Awake() => mainCamera ??= Camera.Main;
}
