/*
 * Holds the exact strings that container entries must carry for a lookup to succeed. The container
 * caches compare keys case-sensitively, so a changed value here must be changed in the overlay's
 * entries too. Constant names carry a prefix such as Tutorial that the value may lack:
 * TutorialText looks up "Text", so it must be asked of the right container.
 */
namespace Quorvex;

/// <summary>The keys under which the overlay's containers list the objects its services look up.</summary>
public static class OverlayKeys
{
    public const string LoadingPanel = "LoadingCG";
    public const string LoadingText = "LoadingText";

    public const string NoticeCanvas = "NoticeCanvas";
    public const string NotesPanel = "NotesPanel";
    public const string NoteExample = "NoteExample";

    public const string TransitionRectangle = "Rectangle";
    public const string TransitionCircle = "Circle";

    public const string Spotlight = "Spotlight";
    public const string TutorialCanvasScaler = "CanvasScaler";
    public const string SpotlightPanel = "SpotlightPanel";
    public const string TutorialBackground = "Background";
    public const string TutorialTextPanel = "TextPanel";
    public const string TutorialText = "Text";
    public const string TutorialTextWriter = "TextWriter";

    public const string PopupValue = "Value";
    public const string PopupType = "Type";
    public const string PopupAd = "Ad";
    public const string PopupNext = "Next";
    public const string PopupClose = "Close";
}
