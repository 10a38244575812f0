namespace Quorvex.Engine.UI;

/// <summary>One graphic of a canvas in drawing order, with what its ancestors make of it.</summary>
public readonly record struct CanvasDrawItem(Graphic Graphic, float Alpha, bool BlocksRaycasts, bool Visible, Mask? Clip);
