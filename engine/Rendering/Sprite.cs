using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>A region of a texture drawn as a picture, with its pivot and a nine-slice border in pixels.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Name = name;
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Pixels of the texture, top-left origin.</summary>
    public Rect Region { get; }

    /// <summary>0..1 within the region, (0, 0) bottom left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Left, bottom, right, top border in pixels for nine-slice drawing; zero draws stretched.</summary>
    public Vector4 Border { get; init; }

    public Vector2 Size => Region.Size;

    public override string ToString() => Name;
}
