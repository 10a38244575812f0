/*
 * Carries window edges between the user32 calls and the sizing arithmetic. Native code reads and
 * writes it by position, so reordering the fields would swap edges.
 */
using System.Runtime.InteropServices;

namespace Quorvex.BlackJack.Options.Window;

/// <summary>The Windows rectangle: four signed 32-bit edges in this order.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RECT
{
    public int Left;
    public int Top;
    public int Right;
    public int Bottom;

    public RECT(int left, int top, int right, int bottom) => (Left, Top, Right, Bottom) = (left, top, right, bottom);

    /// <summary>
    /// The right edge is exclusive: 100 to 500 gives 400.
    /// </summary>
    public readonly int Width => Right - Left;

    public readonly int Height => Bottom - Top;

    public override readonly string ToString() => $"({Left}, {Top}, {Right}, {Bottom})";
}
