using System.Text.Json.Serialization;

namespace Quorvex;

/// <summary>A named asset that holds tuned values; content code builds it.</summary>
public abstract class SettingsAsset
{
    [JsonIgnore]
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";
}
