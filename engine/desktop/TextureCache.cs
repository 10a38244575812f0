using Quorvex.Engine.Rendering;
using Raylib_cs;

namespace Quorvex.Engine.Desktop;

/// <summary>GPU copies of engine textures, uploaded on first use and again when a texture changes, given back once a texture is gone.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly GpuCopies<Texture, Texture2D> uploaded = new(
        Upload,
        static gpu =>
        {
            if (gpu.Id != 0)
            {
                Raylib.UnloadTexture(gpu);
            }
        },
        static t => t.Version);

    /// <summary>Textures with a copy on the GPU.</summary>
    public int Count => uploaded.Count;

    public Texture2D Get(Texture texture) => uploaded.Get(texture);

    /// <summary>Gives back the copies of textures collected since the last lookup.</summary>
    public void ReleaseCollected() => uploaded.ReleaseCollected();

    public void Dispose() => uploaded.Dispose();

    private static unsafe Texture2D Upload(Texture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            return gpu;
        }
    }
}
