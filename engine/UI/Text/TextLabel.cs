using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>
/// A text label: string with optional rich-text tags, font family name, size, nine-way alignment, wrapping,
/// vertical truncation and best fit. Layout is rebuilt only when something it depends on changes.
/// </summary>
public sealed class TextLabel : Graphic
{
    public const string DefaultFont = "Noto Sans";

    private readonly RichTextParser parser = new();
    private readonly List<StyledChar> chars = [];
    private readonly TextLayout layout = new();
    private string text = "";
    private string font = DefaultFont;
    private float fontSize = 32f;
    private Alignment alignment = Alignment.TopLeft;
    private bool richText = true;
    private bool wrap = true;
    private bool truncate;
    private bool bestFit;
    private float minSize = 10f;
    private float maxSize = 64f;
    private float lineSpacing = 1f;
    private bool bold;
    private float usedFontSize;
    private int version;
    private int builtVersion = -1;
    private Vector2 builtArea;
    private Color builtColor;
    private ITextMeasurer? builtMeasurer;

    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    /// <summary>Font family as the system knows it; the desktop backend falls back per character.</summary>
    public string Font
    {
        get => font;
        set => Set(ref font, value ?? DefaultFont);
    }

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, MathF.Max(0f, value));
    }

    public Alignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value);
    }

    /// <summary>Breaks lines at the rectangle's width; off lets lines run past it.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Drops lines that would fall below the rectangle; off lets them overflow.</summary>
    public bool TruncateVertically
    {
        get => truncate;
        set => Set(ref truncate, value);
    }

    /// <summary>Picks the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public float MinSize
    {
        get => minSize;
        set => Set(ref minSize, value);
    }

    public float MaxSize
    {
        get => maxSize;
        set => Set(ref maxSize, value);
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    /// <summary>The laid-out characters for the current rectangle; their colours are opaque, the label's alpha applies on top.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return layout;
        }
    }

    /// <summary>The size actually used after best fit.</summary>
    public float UsedFontSize
    {
        get
        {
            EnsureLayout();
            return usedFontSize;
        }
    }

    /// <summary>Width of the longest line without wrapping.</summary>
    public float PreferredWidth => Measure(wrapLines: false).X;

    /// <summary>Height of the text wrapped at the current width.</summary>
    public float PreferredHeight => Measure(wrapLines: wrap).Y;

    private void EnsureLayout()
    {
        var area = RectTransform.Rect;
        var measurer = ApproximateTextMeasurer.Of(GameObject.Host);
        if (builtVersion == version && builtArea == area.Size && builtColor == Color.WithAlpha(1f) && ReferenceEquals(builtMeasurer, measurer))
        {
            return;
        }
        parser.Parse(text, richText, fontSize, Color.WithAlpha(1f), bold, chars);
        var scale = 1f;
        if (bestFit && fontSize > 0)
        {
            scale = BestFitScale(area, measurer);
        }
        layout.Build(chars, Settings(area, scale, wrap, measurer));
        usedFontSize = fontSize * scale;
        builtVersion = version;
        builtArea = area.Size;
        builtColor = Color.WithAlpha(1f);
        builtMeasurer = measurer;
    }

    private float BestFitScale(Rect area, ITextMeasurer measurer)
    {
        var low = minSize;
        var high = MathF.Max(minSize, maxSize);
        for (var i = 0; i < 12 && high - low > 0.5f; i++)
        {
            var mid = (low + high) / 2f;
            if (Fits(area, mid / fontSize, measurer))
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }
        var size = Fits(area, high / fontSize, measurer) ? high : low;
        return MathF.Floor(size) / fontSize;
    }

    private bool Fits(Rect area, float scale, ITextMeasurer measurer)
    {
        layout.Build(chars, Settings(area, scale, wrap, measurer));
        var content = layout.ContentSize;
        return content.Y <= area.Height + 0.01f && (wrap || content.X <= area.Width + 0.01f);
    }

    private Vector2 Measure(bool wrapLines)
    {
        var area = RectTransform.Rect;
        var measurer = ApproximateTextMeasurer.Of(GameObject.Host);
        parser.Parse(text, richText, fontSize, Color.WithAlpha(1f), bold, chars);
        layout.Build(chars, Settings(area, 1f, wrapLines, measurer));
        var size = layout.ContentSize;
        builtVersion = -1;
        return size;
    }

    private TextLayoutSettings Settings(Rect area, float scale, bool wrapLines, ITextMeasurer measurer) =>
        new(area, font, alignment, wrapLines, truncate, lineSpacing, scale, measurer);

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            version++;
        }
    }
}
