/*
 * Keeps the shared cursor picture in step with the click state. Awake shows the default picture,
 * SetCursorTexture swaps it, and OnDestroy gives it up.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Visual.Cursor;

/// <summary>The pointer's picture: pressed while the click is down, the default otherwise.</summary>
public sealed class Controller : Component
{
    public Sprite? defaultTexture;
    public Sprite? clickedTexture;

    public CursorState state { get; private set; }

    public Sprite? currentTexture { get; private set; }

    public void SetCursorTexture(CursorState state)
    {
        // An unknown state throws here, before the state, texture or shared picture has changed.
        currentTexture = state switch
        {
            CursorState.Down => clickedTexture,
            CursorState.Up => defaultTexture,
            _ => throw new System.Diagnostics.UnreachableException($"Unmatched cursor state {state}."),
        };
        this.state = state;
        CursorPicture.Current.Picture = currentTexture;
    }

    protected override void Awake()
    {
        currentTexture = defaultTexture;
        CursorPicture.Current.Picture = currentTexture;
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still shows this controller's texture, so a picture set by someone
        // else survives.
        if (CursorPicture.Current.Picture == currentTexture)
        {
            CursorPicture.Current.Picture = null;
        }
    }
}
