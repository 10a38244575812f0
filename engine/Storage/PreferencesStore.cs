using System.Globalization;
using System.Text.Json;
using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Storage;

/// <summary>
/// Small typed settings by key (int, float, string), kept in memory and written whole by <see cref="Save"/>.
/// Reading a key as another type gives the default; entries this version cannot read are written back untouched.
/// With a <see cref="DataFolderLock"/> held by another program the store reads but never writes. A store made
/// with <c>writesChanges</c> writes every change itself, at most once a second (<see cref="PacedSave"/>).
/// </summary>
public sealed class PreferencesStore : IDisposable
{
    public const string FileName = "preferences.json";

    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";

    private readonly StoreFile file;
    private readonly PacedSave? changes;

    // int, float or string; a JsonElement for an entry that could not be read.
    private Dictionary<string, object>? values;

    public PreferencesStore(string path, DataFolderLock? folderLock = null, bool writesChanges = false)
    {
        file = new StoreFile(path, "quorvex-preferences", folderLock);
        changes = writesChanges ? new PacedSave(Save) : null;
    }

    public string Path => file.Path;

    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => Values.GetValueOrDefault(key) is int value ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Values.GetValueOrDefault(key) is float value ? value : defaultValue;

    /// <summary>
    /// The stored int held within <paramref name="min"/> .. <paramref name="max"/>: a value outside is logged once
    /// and corrected in memory, so the next save writes the corrected value.
    /// </summary>
    public int GetInt(string key, int defaultValue, int min, int max)
    {
        if (Values.GetValueOrDefault(key) is not int value)
        {
            WrongKind(key, defaultValue);
            return defaultValue;
        }
        var held = StoredRange.Held(key, value, min, max);
        if (held != value)
        {
            Values[key] = held;
        }
        return held;
    }

    /// <summary>
    /// The stored float held within <paramref name="min"/> .. <paramref name="max"/>; not-a-number gives the default.
    /// A value outside is logged once and corrected in memory, so the next save writes the corrected value.
    /// </summary>
    public float GetFloat(string key, float defaultValue, float min, float max)
    {
        if (Values.GetValueOrDefault(key) is not float value)
        {
            WrongKind(key, defaultValue);
            return defaultValue;
        }
        var held = StoredRange.Held(key, value, defaultValue, min, max);
        if (!held.Equals(value))
        {
            Values[key] = held;
        }
        return held;
    }

    public string GetString(string key, string defaultValue = "") => Values.GetValueOrDefault(key) as string ?? defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public bool Has(string key) => Values.ContainsKey(key);

    public void Delete(string key)
    {
        if (Values.Remove(key))
        {
            Changed();
        }
    }

    public void DeleteAll()
    {
        if (Values.Count > 0)
        {
            Values.Clear();
            Changed();
        }
    }

    /// <summary>Writes the file if anything changed; false when the write failed (logged).</summary>
    public bool Save()
    {
        if (!IsDirty)
        {
            return true;
        }
        var written = file.Write(WriteEntries);
        if (written)
        {
            IsDirty = false;
            // What waited is in this write; the flush only notes the time of it.
            changes?.Flush();
        }
        return written;
    }

    public void Dispose() => Save();

    /// <summary>Removes what writers of this file killed mid-write left beside it.</summary>
    public void RemoveLeftTemporaries() => file.RemoveLeftTemporaries();

    private Dictionary<string, object> Values => values ??= Load();

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }
        Values[key] = value;
        Changed();
    }

    private void Changed()
    {
        IsDirty = true;
        changes?.Request();
    }

    /// <summary>A key that holds a value of another kind, or one this version cannot read: logged once, then the default.</summary>
    private void WrongKind(string key, object defaultValue)
    {
        if (!Values.TryGetValue(key, out var stored))
        {
            return;
        }
        Values[key] = defaultValue;
        StoredRange.TellUnreadable(key, stored is JsonElement element ? element.GetRawText() : stored, defaultValue is int ? IntKind : FloatKind, defaultValue);
    }

    private Dictionary<string, object> Load()
    {
        var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, element) in file.Read())
        {
            loaded[key] = ReadValue(element) ?? element;
        }
        return loaded;
    }

    private static object? ReadValue(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            return null;
        }
        if (entry.TryGetProperty(IntKind, out var i))
        {
            return i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out var value) ? value : null;
        }
        if (entry.TryGetProperty(FloatKind, out var f))
        {
            return f.ValueKind switch
            {
                JsonValueKind.Number when f.TryGetSingle(out var value) => value,
                JsonValueKind.String when float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named) => named,
                _ => null,
            };
        }
        if (entry.TryGetProperty(StringKind, out var s))
        {
            return s.ValueKind == JsonValueKind.String ? s.GetString() : null;
        }
        return null;
    }

    private void WriteEntries(Utf8JsonWriter writer)
    {
        foreach (var (key, value) in Values)
        {
            writer.WritePropertyName(key);
            if (value is JsonElement kept)
            {
                kept.WriteTo(writer);
                continue;
            }
            writer.WriteStartObject();
            switch (value)
            {
                case int i:
                    writer.WriteNumber(IntKind, i);
                    break;
                case float f when float.IsFinite(f):
                    writer.WriteNumber(FloatKind, f);
                    break;
                case float f:
                    writer.WriteString(FloatKind, f.ToString(CultureInfo.InvariantCulture));
                    break;
                case string s:
                    writer.WriteString(StringKind, s);
                    break;
            }
            writer.WriteEndObject();
        }
    }
}
