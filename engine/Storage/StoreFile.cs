using System.Buffers;
using System.Text;
using System.Text.Json;
using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Storage;

/// <summary>
/// One JSON file of keyed entries, marked with its format so a foreign file is told apart. Reading never throws:
/// a file that cannot be read whole is moved aside under a free "name.corrupt" name with one log line, and a file
/// that could be neither read nor moved aside is never written over. Writing replaces the file atomically.
/// </summary>
internal sealed class StoreFile(string path, string format, DataFolderLock? folderLock = null)
{
    /// <summary>Larger files are set aside unread: no store of ours comes near this.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    private const int Version = 1;
    private const int MaxCopies = 1000;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static long writeCount;

    private string? keptUnread;
    private bool refusalLogged;

    public string Path { get; } = path;

    /// <summary>The entries of the file; empty when it is missing or unreadable.</summary>
    public Dictionary<string, JsonElement> Read()
    {
        var entries = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        RemoveLeftTemporaries();
        if (!System.IO.Path.Exists(Path))
        {
            return entries;
        }
        var problem = Load(out var bytes) ?? Parse(bytes, entries);
        if (problem is not null)
        {
            entries.Clear();
            SetAside(problem);
        }
        return entries;
    }

    /// <summary>Writes the whole file: a temporary file of its own beside it, flushed to disk, then renamed over it.</summary>
    public bool Write(Action<Utf8JsonWriter> writeEntries)
    {
        if (keptUnread is not null || folderLock is { HeldElsewhere: true })
        {
            if (!refusalLogged)
            {
                refusalLogged = true;
                if (keptUnread is not null)
                {
                    Log.Error($"<color=yellow>Storage:</color> not saving {Path}: the file there could not be read ({keptUnread}) nor kept aside, so it stays as it is.");
                }
                else
                {
                    Log.Warning($"<color=yellow>Storage:</color> not saving {Path}: {folderLock!.Folder} is in use by another instance.");
                }
            }
            return false;
        }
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
        // Every write has a name of its own, so two writers never share or truncate each other's file.
        var temporary = $"{Path}.{Environment.ProcessId}-{Interlocked.Increment(ref writeCount)}.tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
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
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>Reads the bytes of a regular file within the size limit; returns what is wrong, or null.</summary>
    private string? Load(out byte[] bytes)
    {
        bytes = [];
        try
        {
            var info = new FileInfo(Path);
            if (!info.Exists)
            {
                return "not a regular file";
            }
            // Pipes and devices report no length: they are never opened, as reading one may never end.
            if (info.Length == 0)
            {
                return "empty or not a regular file";
            }
            if (info.Length > MaxBytes)
            {
                return $"larger than {MaxBytes} bytes";
            }
            using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var buffer = new byte[info.Length + 1];
            var length = 0;
            int read;
            while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
            {
                length += read;
            }
            if (length > info.Length)
            {
                return "changed while it was read";
            }
            bytes = buffer[..length];
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be read: " + e.Message;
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
            using var document = JsonDocument.Parse(AsUtf8(bytes));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var marker) || marker.ValueKind != JsonValueKind.String || marker.GetString() != format)
            {
                return "not a " + format + " file";
            }
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out var number) || number != Version)
            {
                return "unknown version";
            }
            if (!root.TryGetProperty("entries", out var body) || body.ValueKind != JsonValueKind.Object)
            {
                return "no entries";
            }
            CheckText(body);
            foreach (var property in body.EnumerateObject())
            {
                entries[property.Name] = property.Value.Clone();
            }
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return "garbled: " + e.Message;
        }
    }

    /// <summary>The file as UTF-8 without a byte-order mark; UTF-16 (with a mark, or plainly so) is converted.</summary>
    private static ReadOnlyMemory<byte> AsUtf8(byte[] bytes)
    {
        if (bytes is [0xEF, 0xBB, 0xBF, ..])
        {
            return bytes.AsMemory(3);
        }
        bool? bigEndian = bytes switch
        {
            [0xFF, 0xFE, ..] or [not 0, 0, ..] => false,
            [0xFE, 0xFF, ..] or [0, not 0, ..] => true,
            _ => null,
        };
        if (bigEndian is not { } big)
        {
            return bytes;
        }
        var start = bytes is [0xFF, 0xFE, ..] or [0xFE, 0xFF, ..] ? 2 : 0;
        var text = new UnicodeEncoding(big, byteOrderMark: false, throwOnInvalidBytes: true).GetString(bytes, start, bytes.Length - start);
        return StrictUtf8.GetBytes(text);
    }

    /// <summary>Decodes every name and string once, so text that is not valid Unicode fails here and not in a game.</summary>
    private static void CheckText(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    _ = property.Name;
                    CheckText(property.Value);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    CheckText(item);
                }
                break;
            case JsonValueKind.String:
                _ = element.GetString();
                break;
        }
    }

    private void SetAside(string problem)
    {
        try
        {
            var aside = FreeCopyName();
            if (Directory.Exists(Path))
            {
                Directory.Move(Path, aside);
            }
            else
            {
                File.Move(Path, aside, overwrite: false);
            }
            Log.Warning($"<color=yellow>Storage:</color> {Path} is unreadable ({problem}); kept as {aside}, using defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keptUnread = problem;
            Log.Error($"<color=yellow>Storage:</color> {Path} is unreadable ({problem}) and could not be moved aside ({e.Message}); using defaults and not saving over it.");
        }
    }

    /// <summary>"name.corrupt", then "name.2.corrupt" and on: an earlier copy is never written over.</summary>
    private string FreeCopyName()
    {
        for (var copy = 1; copy <= MaxCopies; copy++)
        {
            var name = copy == 1 ? Path + ".corrupt" : $"{Path}.{copy}.corrupt";
            if (!System.IO.Path.Exists(name))
            {
                return name;
            }
        }
        throw new IOException($"{MaxCopies} copies are kept already");
    }

    /// <summary>Removes the temporary files of writers that were killed mid-write: those of processes no longer running.</summary>
    public void RemoveLeftTemporaries()
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
        var prefix = System.IO.Path.GetFileName(Path) + ".";
        string[] left;
        try
        {
            left = Directory.Exists(folder) ? Directory.GetFiles(folder, prefix + "*.tmp") : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var file in left)
        {
            var name = System.IO.Path.GetFileName(file);
            var writer = name.AsSpan(prefix.Length, name.Length - prefix.Length - ".tmp".Length);
            var dash = writer.IndexOf('-');
            if (dash > 0 && int.TryParse(writer[..dash], out var id) && id != Environment.ProcessId && !IsRunning(id))
            {
                TryDelete(file);
            }
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
