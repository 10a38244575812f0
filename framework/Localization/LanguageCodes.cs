namespace Quorvex;

/// <summary>
/// The language codes the program ships. A code from outside (a stored setting, the command line) becomes part
/// of an asset address, so only these are accepted.
/// </summary>
public static class LanguageCodes
{
    public const string English = "en";

    public static readonly IReadOnlyList<string> Known = ["tr", "en", "de", "it", "es", "fr", "ja", "ko", "ru", "pl", "pt", "zh", "nl"];

    public static bool IsKnown(string? code)
    {
        if (code is null)
        {
            return false;
        }
        foreach (var known in Known)
        {
            if (string.Equals(known, code, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }
}
