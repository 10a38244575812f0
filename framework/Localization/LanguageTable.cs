using System.Text.Json;

namespace Quorvex;

/// <summary>Reads a language table: one flat JSON object of key to text.</summary>
public static class LanguageTable
{
    public const string AddressPrefix = "String_";

    public static string AddressOf(string langCode) => AddressPrefix + langCode;

    /// <summary>The table of the JSON text; anything but an object of string members is an <see cref="InvalidDataException"/>.</summary>
    public static Dictionary<string, string> Parse(string jsonContent)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(jsonContent, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The language table is not valid JSON: {e.Message}", e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("The language table is not a JSON object.");
            }
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                {
                    throw new InvalidDataException($"The text of '{member.Name}' is not a string.");
                }
                table[member.Name] = member.Value.GetString()!;
            }
            return table;
        }
    }
}
