/*
 * Up is zero, so a new cursor controller starts unpressed.
 */
namespace Quorvex.BlackJack.Visual.Cursor;

public enum CursorState
{
    Up = 0,
    Down = 1,
}
