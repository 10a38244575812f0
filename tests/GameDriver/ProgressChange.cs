namespace Quorvex.App.Tests.GameDriver;

/// <summary>
/// One game's change of progress, made in steps a frame apart (each step true once done, so a step may wait for the
/// game), and what a program started afterwards must find in the data folder.
/// </summary>
public sealed record ProgressChange(string Game, Func<bool>[] Steps, Func<string, string?> Missing)
{
    private int done;

    /// <summary>Runs the step that is due; true once the last is done.</summary>
    public bool Make()
    {
        if (done < Steps.Length && Steps[done]())
        {
            done++;
        }
        return done == Steps.Length;
    }
}
