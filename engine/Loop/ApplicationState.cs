namespace Quorvex.Engine;

/// <summary>Whole-program events: pause, focus and quitting, raised by the backend that drives the loop.</summary>
public sealed class ApplicationState
{
    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>True with a pause, false with the resume.</summary>
    public event Action<bool>? Paused;

    public event Action<bool>? FocusChanged;

    /// <summary>Asked when the player closes the window; any handler returning false keeps the program open.</summary>
    public event Func<bool>? WantsToQuit;

    public event Action? Quitting;

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }
        IsPaused = paused;
        Paused?.Invoke(paused);
    }

    public void SetFocused(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>A close request from the player: refused if any handler says so.</summary>
    public bool RequestQuit()
    {
        if (WantsToQuit is { } ask)
        {
            foreach (Func<bool> handler in ask.GetInvocationList())
            {
                if (!handler())
                {
                    return false;
                }
            }
        }
        Quit();
        return true;
    }

    /// <summary>Ends the program after this frame.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }
        QuitRequested = true;
        Quitting?.Invoke();
    }
}
