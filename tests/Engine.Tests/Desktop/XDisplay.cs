using System.Runtime.InteropServices;

namespace Quorvex.Engine.Tests.Desktop;

/// <summary>
/// A second connection to the X server that does to a window what a window manager would: ask it to close, mark it
/// minimised or restored, move the keyboard focus. Xvfb runs no window manager.
/// </summary>
public sealed partial class XDisplay : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int IconicState = 3;
    private const int NormalState = 1;

    private readonly nint display;

    public XDisplay()
    {
        display = XOpenDisplay(0);
        if (display == 0)
        {
            throw new InvalidOperationException("The X display cannot be opened.");
        }
    }

    /// <summary>What the close button of a window frame sends.</summary>
    public unsafe void RequestClose(ulong window)
    {
        var message = new ClientMessageEvent
        {
            Type = ClientMessage,
            Window = window,
            MessageType = Atom("WM_PROTOCOLS"),
            Format = 32,
            Data0 = (long)Atom("WM_DELETE_WINDOW"),
        };
        XSendEvent(display, window, 0, 0, &message);
        XFlush(display);
    }

    public unsafe void SetMinimised(ulong window, bool minimised)
    {
        var stateAtom = Atom("WM_STATE");
        var state = stackalloc long[2] { minimised ? IconicState : NormalState, 0 };
        XChangeProperty(display, window, stateAtom, stateAtom, 32, 0, state, 2);
        XFlush(display);
    }

    /// <summary>Gives the keyboard focus to the window, or to the screen's root when null.</summary>
    public void Focus(ulong? window)
    {
        XSetInputFocus(display, window ?? XDefaultRootWindow(display), 2, 0);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    private ulong Atom(string name) => XInternAtom(display, name, 0);

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public long Data0;
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static unsafe partial int XSendEvent(nint display, ulong window, int propagate, long eventMask, ClientMessageEvent* message);

    [LibraryImport(Library)]
    private static unsafe partial int XChangeProperty(nint display, ulong window, ulong property, ulong type, int format, int mode, long* data, int count);

    [LibraryImport(Library)]
    private static partial int XSetInputFocus(nint display, ulong focus, int revertTo, ulong time);

    [LibraryImport(Library)]
    private static partial ulong XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);
}
