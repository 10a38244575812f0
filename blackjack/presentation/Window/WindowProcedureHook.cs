using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace Quorvex.BlackJack.Options.Window;

/// <summary>Installs a window procedure on the game window that lets the keeper correct every edge drag.</summary>
[SupportedOSPlatform("windows")]
internal sealed class WindowProcedureHook
{
    /// <summary>The class of the backend's main window.</summary>
    public const string MainWindowClass = "GLFW30";
    private const int GWLP_WNDPROC = -4;
    private const int ClassNameBuffer = 14;

    private readonly WindowKeeper keeper;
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

    private delegate bool EnumWindowsProc(nint hWnd, nint lParam);

    public bool installed => oldWndProcPtr != 0;

    /// <summary>Finds the first window of this thread with the backend's class; with none, nothing is hooked.</summary>
    public void Install()
    {
        EnumThreadWindows(GetCurrentThreadId(), (hWnd, _) =>
        {
            var name = new StringBuilder(ClassNameBuffer);
            GetClassName(hWnd, name, name.Capacity);
            if (name.ToString() != MainWindowClass)
            {
                return true;
            }
            windowHandle = hWnd;
            return false;
        }, 0);
        if (windowHandle == 0)
        {
            return;
        }
        newWndProcPtr = Marshal.GetFunctionPointerForDelegate(wndProcDelegate);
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
        var proposed = Marshal.PtrToStructure<RECT>(lParam);
        GetWindowRect(windowHandle, out var window);
        GetClientRect(windowHandle, out var client);
        var border = new PixelSize(window.Width - client.Width, window.Height - client.Height);
        Marshal.StructureToPtr(keeper.OnSizing(proposed, (int)wParam, border), lParam, false);
        return CallWindowProc(oldWndProcPtr, hWnd, msg, wParam, lParam);
    }

    private static nint SetWindowProcedure(nint hWnd, nint procedure) =>
        nint.Size == 4 ? SetWindowLong(hWnd, GWLP_WNDPROC, (int)procedure) : SetWindowLongPtr(hWnd, GWLP_WNDPROC, procedure);

    [DllImport("kernel32.dll")]
    private static extern uint GetCurrentThreadId();

    [DllImport("user32.dll")]
    private static extern bool EnumThreadWindows(uint dwThreadId, EnumWindowsProc lpEnumFunc, nint lParam);

    [DllImport("user32.dll", CharSet = CharSet.Unicode)]
    private static extern int GetClassName(nint hWnd, StringBuilder lpClassName, int nMaxCount);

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
