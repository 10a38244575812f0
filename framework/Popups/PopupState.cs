/*
 * Numbers the stages of a popup from hidden through showing and shown to hiding.
 */
namespace Quorvex;

public enum PopupState
{
    Hidden = 0,
    Showing = 1,
    Shown = 2,
    Hiding = 3,
}
