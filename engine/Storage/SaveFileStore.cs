using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Storage;

/// <summary>
/// Whole objects stored by key in one file. Each save rewrites the file atomically. Records are read only into
/// the caller's types; a record or member that does not fit leaves the target's value and never costs the others.
/// </summary>
public sealed class SaveFileStore(string path, DataFolderLock? folderLock = null)
{
    public const string FileName = "save.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { SkipNotSaved } },
    };

    private readonly StoreFile file = new(path, "quorvex-save", folderLock);
    private Dictionary<string, JsonElement>? records;

    public string Path => file.Path;

    public bool Has(string key) => Records.ContainsKey(key);

    /// <summary>Stores <paramref name="value"/> as its runtime type under <paramref name="key"/> and writes the file; false when the write failed (logged).</summary>
    public bool Save<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Records[key] = JsonSerializer.SerializeToElement(value, value.GetType(), Options);
        return file.Write(WriteRecords);
    }

    /// <summary>
    /// Reads the record into <paramref name="target"/> member by member; members missing from the record, of the
    /// wrong type or marked <see cref="NotSavedAttribute"/> keep their value. False when there is no usable record.
    /// </summary>
    public bool LoadInto<T>(string key, T target) where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!Records.TryGetValue(key, out var record))
        {
            return false;
        }
        var info = Options.GetTypeInfo(target.GetType());
        if (info.Kind != JsonTypeInfoKind.Object || record.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"<color=yellow>Storage:</color> record '{key}' does not fit {target.GetType().Name}; keeping its values.");
            return false;
        }
        var rejected = 0;
        foreach (var member in info.Properties)
        {
            if (member.Set is null || !record.TryGetProperty(member.Name, out var value))
            {
                continue;
            }
            if (value.ValueKind == JsonValueKind.Null && !member.IsSetNullable)
            {
                rejected++;
                continue;
            }
            try
            {
                member.Set(target, value.Deserialize(member.PropertyType, Options));
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                rejected++;
            }
        }
        if (rejected > 0)
        {
            Log.Warning($"<color=yellow>Storage:</color> record '{key}' had {rejected} unreadable member(s) for {target.GetType().Name}; they keep their values.");
        }
        return true;
    }

    /// <summary>Reads a whole record as a new <typeparamref name="T"/>; false when there is none or it does not fit.</summary>
    public bool TryLoad<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (!Records.TryGetValue(key, out var record))
        {
            return false;
        }
        try
        {
            value = record.Deserialize<T>(Options);
            return value is not null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Removes what writers of this file killed mid-write left beside it.</summary>
    public void RemoveLeftTemporaries() => file.RemoveLeftTemporaries();

    /// <summary>The raw text of the record under <paramref name="key"/>, for telling what could not be read.</summary>
    public string? RawText(string key) => Records.TryGetValue(key, out var record) ? record.GetRawText() : null;

    public bool Delete(string key) => Records.Remove(key) && file.Write(WriteRecords);

    private Dictionary<string, JsonElement> Records => records ??= file.Read();

    private void WriteRecords(Utf8JsonWriter writer)
    {
        foreach (var (key, record) in Records)
        {
            writer.WritePropertyName(key);
            record.WriteTo(writer);
        }
    }

    private static void SkipNotSaved(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider?.IsDefined(typeof(NotSavedAttribute), inherit: true) == true)
            {
                info.Properties.RemoveAt(i);
            }
        }
    }
}
