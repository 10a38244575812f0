using System.Numerics;

namespace Quorvex.BlackJack.Hero;

/// <summary>One clip per facing for one clip type, named after the <see cref="AnimType"/> it animates.</summary>
public sealed class DirectionalClipSet(string name)
{
    private readonly Dictionary<Direction, SpriteClip> clips = [];

    public string name { get; } = name;

    public void Set(Direction direction, SpriteClip clip) => clips[direction] = clip;

    /// <summary>The clip of the facing whose vector points like <paramref name="direction"/>; the downward clip for a zero vector.</summary>
    public SpriteClip GetClip(Vector2 direction)
    {
        var facing = (MathF.Sign(direction.X), MathF.Sign(direction.Y)) switch
        {
            (0, 1) => Direction.Up,
            (1, 0) => Direction.Right,
            (-1, 0) => Direction.Left,
            (1, 1) => Direction.UpRight,
            (-1, 1) => Direction.UpLeft,
            (1, -1) => Direction.DownRight,
            (-1, -1) => Direction.DownLeft,
            _ => Direction.Down,
        };
        return clips.TryGetValue(facing, out var clip) ? clip : throw new KeyNotFoundException($"Clip set '{name}' has no clip facing {facing}.");
    }
}
