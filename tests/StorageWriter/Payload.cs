namespace Quorvex.Engine.Tests.StorageWriter;

/// <summary>A record that shows a torn write: every character of <see cref="Text"/> follows from <see cref="Serial"/>.</summary>
public sealed class Payload
{
    public int Serial;
    public string Text = "";

    public static Payload For(int serial) => new() { Serial = serial, Text = new string(Letter(serial), 100_000) };

    public static char Letter(int serial) => (char)('a' + (serial % 26 + 26) % 26);

    public bool IsWhole() => Text.Length == 100_000 && Text.AsSpan().IndexOfAnyExcept(Letter(Serial)) < 0;
}
