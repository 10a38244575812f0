using Quorvex.Engine.Logging;
using Raylib_cs;

namespace Quorvex.Engine.Desktop;

/// <summary>
/// Raylib fonts for interface text. Each character goes to the system font that fontconfig picks for the family
/// and that character (looked up once per block of 128 characters), so one label can mix scripts. A font holds
/// the glyphs asked for so far and is loaded again when new ones are asked for. Without fontconfig or a file,
/// raylib's built-in font is used.
/// </summary>
public sealed class FontCache : IDisposable
{
    /// <summary>Pixel size glyphs are rasterised at; drawing scales from it.</summary>
    public const int BaseSize = 64;

    private readonly Dictionary<(string Family, int Block), Face?> faceByBlock = [];
    private readonly Dictionary<string, Face> faceByFile = [];
    private bool disposed;

    /// <summary>Goes up whenever a font is loaded again, which moves its glyphs: glyphs kept from before are stale.</summary>
    public int Version { get; private set; }

    /// <summary>The font and glyph index to draw a character with; the built-in font when no system font has it.</summary>
    public (Font Font, int Glyph) Glyph(string family, int codepoint)
    {
        var face = FaceFor(family, codepoint);
        if (face is not null)
        {
            if (!face.Codepoints.Contains(codepoint))
            {
                face.Codepoints.Add(codepoint);
                face.Dirty = true;
            }
            if (face.Dirty)
            {
                face.Reload();
                Version++;
            }
            if (face.Loaded && face.Indices.TryGetValue(codepoint, out var index))
            {
                return (face.Font, index);
            }
        }
        var fallback = Raylib.GetFontDefault();
        return (fallback, Raylib.GetGlyphIndex(fallback, codepoint));
    }

    /// <summary>Registers characters so that the next use loads each font once for all of them.</summary>
    public void Request(string family, int codepoint)
    {
        if (FaceFor(family, codepoint) is { } face && face.Codepoints.Add(codepoint))
        {
            face.Dirty = true;
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        foreach (var face in faceByFile.Values)
        {
            face.Unload();
        }
        faceByFile.Clear();
        faceByBlock.Clear();
    }

    private Face? FaceFor(string family, int codepoint)
    {
        var key = (family, codepoint >> 7);
        if (faceByBlock.TryGetValue(key, out var face))
        {
            return face;
        }
        var file = FontFile.Resolve(family, codepoint);
        if (file is not null && !faceByFile.TryGetValue(file, out face))
        {
            face = new Face(file);
            faceByFile[file] = face;
        }
        faceByBlock[key] = face;
        return face;
    }

    private sealed class Face(string path)
    {
        private byte[]? data;
        private string extension = ".ttf";

        public HashSet<int> Codepoints { get; } = [' ', '?'];

        public Dictionary<int, int> Indices { get; } = [];

        public Font Font { get; private set; }

        public bool Loaded { get; private set; }

        public bool Dirty { get; set; } = true;

        public void Reload()
        {
            Dirty = false;
            Unload();
            try
            {
                data ??= FontFile.ReadFirstFace(path, out extension);
            }
            catch (IOException e)
            {
                Log.Warning($"Font '{path}' cannot be read: {e.Message}");
                return;
            }
            var codepoints = Codepoints.ToArray();
            Array.Sort(codepoints);
            if (!TryLoad(data, codepoints, out var font))
            {
                Log.Warning($"Font '{path}' could not be loaded.");
                return;
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            Font = font;
            Loaded = true;
            Indices.Clear();
            unsafe
            {
                for (var i = 0; i < font.GlyphCount; i++)
                {
                    Indices[font.Glyphs[i].Value] = i;
                }
            }
        }

        /// <summary>
        /// Rasterises the glyphs and packs them into an atlas of our own sizing: raylib's own guess can be too small
        /// for many wide glyphs and then drops the last ones.
        /// </summary>
        private static unsafe bool TryLoad(byte[] fileData, int[] codepoints, out Font font)
        {
            font = default;
            GlyphInfo* glyphs;
            fixed (byte* bytes = fileData)
            fixed (int* cps = codepoints)
            {
                glyphs = Raylib.LoadFontData(bytes, fileData.Length, BaseSize, cps, codepoints.Length, FontType.Default);
            }
            if (glyphs == null)
            {
                return false;
            }
            const int padding = 4;
            var cell = BaseSize + 2 * padding;
            var totalWidth = 0;
            for (var i = 0; i < codepoints.Length; i++)
            {
                totalWidth += glyphs[i].Image.Width + 2 * padding;
            }
            var size = 64;
            while ((long)(size / cell) * (size - cell) < totalWidth)
            {
                size *= 2;
            }
            var pixels = new byte[size * size * 4];
            for (var i = 0; i < pixels.Length; i += 4)
            {
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            }
            var recs = (Rectangle*)Raylib.MemAlloc((uint)(sizeof(Rectangle) * codepoints.Length));
            int x = padding, y = padding;
            for (var i = 0; i < codepoints.Length; i++)
            {
                var image = glyphs[i].Image;
                if (x + image.Width + padding > size)
                {
                    x = padding;
                    y += cell;
                }
                var gray = (byte*)image.Data;
                for (var row = 0; row < image.Height && gray != null; row++)
                {
                    for (var col = 0; col < image.Width; col++)
                    {
                        pixels[((y + row) * size + x + col) * 4 + 3] = gray[row * image.Width + col];
                    }
                }
                recs[i] = new Rectangle(x, y, image.Width, image.Height);
                x += image.Width + 2 * padding;
            }
            Texture2D texture;
            fixed (byte* data = pixels)
            {
                texture = Raylib.LoadTextureFromImage(new Raylib_cs.Image
                {
                    Data = data,
                    Width = size,
                    Height = size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                });
            }
            font = new Font
            {
                BaseSize = BaseSize,
                GlyphCount = codepoints.Length,
                GlyphPadding = padding,
                Texture = texture,
                Recs = recs,
                Glyphs = glyphs,
            };
            return texture.Id != 0;
        }

        public void Unload()
        {
            if (Loaded)
            {
                // Text already batched this frame still samples the old atlas: draw it before the atlas goes.
                Rlgl.DrawRenderBatchActive();
                Raylib.UnloadFont(Font);
                Loaded = false;
            }
        }
    }
}
