
namespace Quorvex.Engine.UI;

/// <summary>A fixed metric: half the size for most characters, the full size for East Asian wide ones.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float Advance(int codepoint, string font, float size, bool bold) =>
        (IsWide(codepoint) ? size : size * 0.5f) * (bold ? 1.05f : 1f);

    /// <summary>Ideographs, kana, hangul and full-width forms: one character is one square cell and a break opportunity.</summary>
    public static bool IsWide(int codepoint) =>
        codepoint is (>= 0x1100 and <= 0x115F) or (>= 0x2E80 and <= 0xA4CF) or (>= 0xAC00 and <= 0xD7A3)
            or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFF60) or (>= 0x20000 and <= 0x3FFFD);

    public static ITextMeasurer Of(GameHost host) => host.GetService<ITextMeasurer>() ?? Instance;


}
