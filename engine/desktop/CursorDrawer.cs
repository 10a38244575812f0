/*
 * Draws the host's cursor sprite at the mouse position and keeps the system arrow hidden only
 * while that sprite is set and the pointer is over the window.
 */
using Quorvex.Engine.Rendering;
using Raylib_cs;

namespace Quorvex.Engine.Desktop;

/// <summary>Draws the game's cursor picture over everything and hides the system arrow while one is set.</summary>
internal sealed class CursorDrawer(TextureCache textures)
{
    private bool systemCursorHidden;

    public void Draw(GameHost host)
    {
        var picture = host.GetService<CursorPicture>();
        var sprite = picture?.Picture;
        var wanted = sprite is not null && Raylib.IsCursorOnScreen();
        // Raylib is called only when the wanted state changes, not on every frame.
        if (wanted != systemCursorHidden)
        {
            if (wanted)
            {
                Raylib.HideCursor();
            }
            else
            {
                Raylib.ShowCursor();
            }
            systemCursorHidden = wanted;
        }
        if (!wanted)
        {
            return;
        }
        var region = sprite!.Region;
        // Puts the hot spot under the pointer: mouse (100, 80) with hot spot (4, 2) draws from
        // (96, 78).
        var at = Raylib.GetMousePosition() - picture!.HotSpot;
        Raylib.DrawTextureRec(textures.Get(sprite.Texture), new Rectangle(region.X, region.Y, region.Width, region.Height), at, Raylib_cs.Color.White);
    }
}
