using System.Buffers;
using System.Text.Json;
using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Storage;

/// <summary>
/// One JSON file of keyed entries, marked with its format so a foreign file is told apart. Reading never throws:
/// an unreadable file is moved aside as "name.corrupt" with one log line. Writing replaces the file atomically.
/// </summary>
internal sealed class StoreFile(string path, string format)
{
    private const int Version = 1;

    public string Path { get; } = path;

    /// <summary>The entries of the file; empty when it is missing or unreadable.</summary>
    public Dictionary<string, JsonElement> Read()
    {
        var entries = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        byte[] bytes;
        try
        {
            if (!File.Exists(Path))
            {
                return entries;
            }
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"<color=yellow>Storage:</color> cannot read {Path} ({e.Message}); using defaults.");
            return entries;
        }
        if (Parse(bytes, entries) is { } problem)
        {
            entries.Clear();
            SetAside(problem);
        }
        return entries;
    }

    /// <summary>Writes the whole file: a temporary file beside it, flushed to disk, then renamed over it.</summary>
    public bool Write(Action<Utf8JsonWriter> writeEntries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("format", format);
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("entries");
            writeEntries(writer);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        var temporary = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(buffer.WrittenSpan);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"<color=yellow>Storage:</color> cannot write {Path} ({e.Message}).");
            return false;
        }
    }

    /// <summary>Fills <paramref name="entries"/>; returns what is wrong with the file, or null.</summary>
    private string? Parse(byte[] bytes, Dictionary<string, JsonElement> entries)
    {
        if (bytes.Length == 0)
        {
            return "empty";
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var marker) || marker.ValueKind != JsonValueKind.String || marker.GetString() != format)
            {
                return "not a " + format + " file";
            }
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number) || number != Version)
            {
                return "unknown version";
            }
            if (!root.TryGetProperty("entries", out var body) || body.ValueKind != JsonValueKind.Object)
            {
                return "no entries";
            }
            foreach (var property in body.EnumerateObject())
            {
                entries[property.Name] = property.Value.Clone();
            }
            return null;
        }
        catch (JsonException e)
        {
            return "garbled: " + e.Message;
        }
    }

    private void SetAside(string problem)
    {
        var aside = Path + ".corrupt";
        try
        {
            File.Move(Path, aside, overwrite: true);
            Log.Warning($"<color=yellow>Storage:</color> {Path} is unreadable ({problem}); kept as {aside}, using defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"<color=yellow>Storage:</color> {Path} is unreadable ({problem}) and could not be moved aside ({e.Message}); using defaults.");
        }
    }
}
