namespace Quorvex.Engine;

/// <summary>
/// Size of the drawing surface in pixels. Headless runs keep the default; the window writes its size here.
/// </summary>
public sealed class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    /// <summary>Borderless full screen as asked for; the window applies a change on its next frame.</summary>
    public bool FullScreen { get; set; }

    /// <summary>The main display's native resolution; headless runs take the default surface size.</summary>
    public int DisplayWidth { get; private set; } = DefaultWidth;

    public int DisplayHeight { get; private set; } = DefaultHeight;

    /// <summary>A window size asked for by the game; the window applies it on its next frame and clears it.</summary>
    public (int Width, int Height)? RequestedSize { get; private set; }

    /// <summary>The operating system's handle of the game window (HWND on Windows); 0 headless or where the backend has none to give.</summary>
    public nint NativeWindow { get; private set; }

    /// <summary>Bumped on every size change, so that layouts can tell.</summary>
    public int Version { get; private set; }

    /// <summary>The screen of the running host, made on first use.</summary>
    public static Screen Current => GameHost.Current.GetOrAddService(static () => new Screen());

    public void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width == Width && height == Height)
        {
            return;
        }
        Width = width;
        Height = height;
        Version++;
    }

    public void SetDisplaySize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (DisplayWidth, DisplayHeight) = (width, height);
    }

    public void SetNativeWindow(nint handle) => NativeWindow = handle;

    /// <summary>Asks for a window size, which the window applies on its next frame.</summary>
    public void RequestSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        RequestedSize = (width, height);
    }

    /// <summary>Takes the pending request, if any, for the window to apply.</summary>
    public (int Width, int Height)? TakeRequestedSize()
    {
        var requested = RequestedSize;
        RequestedSize = null;
        return requested;
    }
}
