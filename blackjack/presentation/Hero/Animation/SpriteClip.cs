using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Hero;

/// <summary>Sprite frames shown one after another at a frame rate; mirrored for the left-hand facings.</summary>
public sealed class SpriteClip(string name, Sprite[] frames, float frameRate, bool loop, bool flipX = false)
{
    public string Name { get; } = name;

    public Sprite[] Frames { get; } = frames;

    public float FrameRate { get; } = frameRate;

    public bool Loop { get; } = loop;

    public bool FlipX { get; } = flipX;

    /// <summary>Seconds at speed 1.</summary>
    public float Length => Frames.Length / FrameRate;

    public Sprite FrameAt(float time)
    {
        var index = (int)(time * FrameRate);
        index = Loop ? index % Frames.Length : Math.Min(index, Frames.Length - 1);
        return Frames[Math.Max(index, 0)];
    }

    public SpriteClip Mirrored(string name) => new(name, Frames, FrameRate, Loop, !FlipX);

    public override string ToString() => Name;
}
