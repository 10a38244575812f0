namespace Quorvex;

/// <summary>What one step of a <see cref="LetterWriter"/> did to the visible part of its text.</summary>
public enum LetterStep
{
    Same,
    Changed,

    /// <summary>Taking the text back has just reached nothing.</summary>
    Erased,
}
