/*
 * Turns manifest JSON into a checked list of addresses. Parse deserialises through the
 * source-generated context, then rejects blank addresses or paths and repeated addresses, so that
 * a caller can index the entries by address without losing one.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvex.Engine.Bundles;

/// <summary>The package's manifest file: its version and its addresses.</summary>
public sealed class BundleManifest
{
    public const string FileName = "manifest.json";

    public const string VersionFileName = "version.txt";

    [JsonPropertyName("version")]
    public string Version { get; set; } = "";

    [JsonPropertyName("assets")]
    public List<BundleAssetInfo> Assets { get; set; } = [];

    /// <summary>Parses a manifest; a malformed one is an error that names the problem.</summary>
    public static BundleManifest Parse(string json)
    {
        // The JSON literal null deserialises to null and is refused here, while malformed JSON
        // throws a JsonException.
        var manifest = JsonSerializer.Deserialize(json, BundleJsonContext.Default.BundleManifest)
            ?? throw new InvalidDataException("The manifest is empty.");
        // Compares by exact case, as BundlePackage's table does, so 'ui/a' and 'UI/a' may both
        // appear.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var asset in manifest.Assets)
        {
            if (string.IsNullOrWhiteSpace(asset.Address) || string.IsNullOrWhiteSpace(asset.AssetPath))
            {
                throw new InvalidDataException("A manifest entry lacks its address or path.");
            }
            if (!seen.Add(asset.Address))
            {
                throw new InvalidDataException($"The address '{asset.Address}' is in the manifest twice.");
            }
        }
        return manifest;
    }
}
