namespace Quorvex;

public static class StringExtensions
{
    /// <summary>The first word after any leading whitespace; empty for a missing or blank text.</summary>
    public static string GetUntilFirstSpace(this string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return "";
        }
        var trimmed = value.TrimStart();
        var space = trimmed.IndexOf(' ');
        return space < 0 ? trimmed : trimmed[..space];
    }
}
