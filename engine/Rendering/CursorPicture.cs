using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>The picture drawn at the mouse pointer in place of the system's arrow; none shows the system's.</summary>
public sealed class CursorPicture
{
    public static CursorPicture Current => GameHost.Current.GetOrAddService(static () => new CursorPicture());

    public Sprite? Picture { get; set; }

    /// <summary>The point of the picture, in its pixels from the top-left corner, that sits on the pointer.</summary>
    public Vector2 HotSpot { get; set; }
}
