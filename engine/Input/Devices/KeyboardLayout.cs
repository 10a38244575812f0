namespace Quorvex.Engine.Input;

/// <summary>Which physical key types each letter and digit; keys not listed type nothing a binding names.</summary>
public sealed class KeyboardLayout
{
    private readonly Dictionary<char, Key> keys;

    private KeyboardLayout(Dictionary<char, Key> keys) => this.keys = keys;

    /// <summary>Every letter and digit on the key of its own name.</summary>
    public static KeyboardLayout Us { get; } = new(UsKeys());

    /// <summary>This layout with the given characters moved onto other keys.</summary>
    public KeyboardLayout With(params ReadOnlySpan<(char Character, Key Key)> moves)
    {
        var moved = new Dictionary<char, Key>(keys);
        foreach (var (character, key) in moves)
        {
            moved[char.ToUpperInvariant(character)] = key;
        }
        return new KeyboardLayout(moved);
    }

    /// <summary>The key that types the character (case ignored), or <see cref="Key.None"/>.</summary>
    public Key KeyOf(char character) =>
        keys.TryGetValue(char.ToUpperInvariant(character), out var key) ? key : Key.None;

    private static Dictionary<char, Key> UsKeys()
    {
        var map = new Dictionary<char, Key>();
        for (var c = 'A'; c <= 'Z'; c++)
        {
            map[c] = Key.A + (c - 'A');
        }
        for (var c = '0'; c <= '9'; c++)
        {
            map[c] = Key.Digit0 + (c - '0');
        }
        return map;
    }
}
