/*
 * Replaces the game window's procedure with one that lets the keeper rewrite the rectangle of each
 * WM_SIZING message, then passes every message on to the previous procedure. Install stores the
 * previous procedure's pointer, which serves both for forwarding and as the mark of being
 * installed. Uninstall puts it back and clears the mark, so calling it again does nothing.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Options.Window;

/// <summary>Installs a window procedure on the game window that lets the keeper correct every edge drag.</summary>
[SupportedOSPlatform("windows")]
internal sealed class WindowProcedureHook
{
    private const int GWLP_WNDPROC = -4;

    private readonly WindowKeeper keeper;
    /// <summary>
    /// Held in a field because Windows keeps only the raw function pointer; without a managed
    /// reference the delegate could be collected while the window still calls it.
    /// </summary>
    private readonly WndProcDelegate wndProcDelegate;
    private nint windowHandle;
    private nint oldWndProcPtr;
    private nint newWndProcPtr;

    public WindowProcedureHook(WindowKeeper keeper)
    {
        this.keeper = keeper;
        wndProcDelegate = wndProc;
    }

    private delegate nint WndProcDelegate(nint hWnd, uint msg, nint wParam, nint lParam);

    public bool installed => oldWndProcPtr != 0;

    /// <summary>Hooks the window the engine reports; with none (headless), nothing is hooked.</summary>
    public void Install()
    {
        windowHandle = Screen.Current.NativeWindow;
        if (windowHandle == 0)
        {
            return;
        }
        newWndProcPtr = Marshal.GetFunctionPointerForDelegate(wndProcDelegate);
        // Install only once: a second call would get back this object's own procedure as the old
        // one, and forwarding would then call itself.
        oldWndProcPtr = SetWindowProcedure(windowHandle, newWndProcPtr);
    }

    public void Uninstall()
    {
        if (!installed)
        {
            return;
        }
        SetWindowProcedure(windowHandle, oldWndProcPtr);
        oldWndProcPtr = 0;
    }

    private nint wndProc(nint hWnd, uint msg, nint wParam, nint lParam)
    {
        if (msg != WindowRules.WM_SIZING)
        {
            return CallWindowProc(oldWndProcPtr, hWnd, msg, wParam, lParam);
        }
        // For WM_SIZING, lParam points to the proposed window rectangle in screen coordinates and
        // wParam names the dragged edge.
        var proposed = Marshal.PtrToStructure<RECT>(lParam);
        GetWindowRect(windowHandle, out var window);
        GetClientRect(windowHandle, out var client);
        // The frame's share of the size: a 1296 by 759 window with a 1280 by 720 client area gives
        // 16 by 39.
        var border = new PixelSize(window.Width - client.Width, window.Height - client.Height);
        // Written back into the message's own memory, which is where Windows reads the rectangle
        // to use for the drag.
        Marshal.StructureToPtr(keeper.OnSizing(proposed, (int)wParam, border), lParam, false);
        return CallWindowProc(oldWndProcPtr, hWnd, msg, wParam, lParam);
    }

    /// <summary>
    /// The 32-bit user32 has no SetWindowLongPtrW export, so the pointer size selects the entry
    /// point.
    /// </summary>
    private static nint SetWindowProcedure(nint hWnd, nint procedure) =>
        nint.Size == 4 ? SetWindowLong(hWnd, GWLP_WNDPROC, (int)procedure) : SetWindowLongPtr(hWnd, GWLP_WNDPROC, procedure);

    [DllImport("user32.dll")]
    private static extern bool GetWindowRect(nint hWnd, out RECT lpRect);

    [DllImport("user32.dll")]
    private static extern bool GetClientRect(nint hWnd, out RECT lpRect);

    [DllImport("user32.dll")]
    private static extern nint CallWindowProc(nint lpPrevWndFunc, nint hWnd, uint msg, nint wParam, nint lParam);

    [DllImport("user32.dll", EntryPoint = "SetWindowLongW")]
    private static extern int SetWindowLong(nint hWnd, int nIndex, int dwNewLong);

    [DllImport("user32.dll", EntryPoint = "SetWindowLongPtrW")]
    private static extern nint SetWindowLongPtr(nint hWnd, int nIndex, nint dwNewLong);
}
