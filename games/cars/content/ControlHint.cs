using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.Cars.Content;

/// <summary>
/// A control hint panel the player closes with its own button. On a phone the panel moves with the screen's turn:
/// under the scene's menu button while the screen lies, and across the upper third while it stands, the one band
/// that the on-screen controls, counters and buttons leave free with one player and with two.
/// </summary>
public sealed class ControlHint : Component
{
    /// <summary>How far below the canvas top the panel's centre sits on a lying phone screen.</summary>
    public const float LyingDrop = 370f;

    /// <summary>The panel's width on a lying phone screen, in canvas units.</summary>
    public const float LyingWidth = 1100f;

    /// <summary>Where the panel's centre stands on an upright phone screen, as a share of the height from the bottom.</summary>
    public const float StandingHeight = 0.7f;

    /// <summary>The share of an upright screen's width kept free at either side.</summary>
    public const float StandingMargin = 0.04f;

    public RectTransform panel = null!;
    public Button close = null!;

    /// <summary>Whether the panel follows the screen's turn (the phone panel); a desktop panel keeps its place.</summary>
    public bool followsTurn;

    private bool? standing;

    protected override void Awake() => close.OnClick.AddListener(Close);

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (!followsTurn)
        {
            return;
        }
        var screen = Screen.Current;
        var now = screen.Width < screen.Height;
        if (standing == now)
        {
            return;
        }
        standing = now;
        var size = panel.SizeDelta;
        if (now)
        {
            panel.AnchorMin = new Vector2(StandingMargin, StandingHeight);
            panel.AnchorMax = new Vector2(1f - StandingMargin, StandingHeight);
            panel.AnchoredPosition = Vector2.Zero;
            panel.SizeDelta = new Vector2(0f, size.Y);
        }
        else
        {
            panel.AnchorMin = new Vector2(0.5f, 1f);
            panel.AnchorMax = new Vector2(0.5f, 1f);
            panel.AnchoredPosition = new Vector2(0f, -LyingDrop);
            panel.SizeDelta = new Vector2(LyingWidth, size.Y);
        }
    }

    private void Close() => GameObject.SetActive(false);
}
