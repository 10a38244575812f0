/*
 * Checks that the tween shortcuts on interface and drawing components write to the right property,
 * and that a shortcut stops without an error once its object is destroyed. Both tests start
 * tweens, advance frames with Step and read the component itself.
 */
using System.Numerics;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex.Engine.Tests.Tweening;

public sealed class ShortcutTweenTests : HostTest
{
    [Fact]
    public void InterfaceAndDrawingShortcutsReachTheirEndValues()
    {
        var panel = new GameObject("Panel");
        var image = panel.AddComponent<Image>();
        var group = panel.AddComponent<CanvasGroup>();
        var rect = panel.GetComponent<RectTransform>()!;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();

        image.Fade(0f, 1f);
        image.FillTo(0.25f, 1f);
        group.Fade(0.5f, 1f);
        rect.AnchorPosTo(new Vector2(30, -40), 1f);
        rect.SizeTo(new Vector2(200, 100), 1f);
        camera.FieldOfViewTo(90f, 1f);
        sprite.ColorTo(Color.Red, 1f);
        // Sixty frames make the full second; the extra one keeps rounding in the frame times from
        // leaving a tween just short.
        Step(61);

        Assert.Equal(0f, image.Color.A, 3);
        Assert.Equal(0.25f, image.FillAmount, 3);
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(new Vector2(30, -40), rect.AnchoredPosition);
        Assert.Equal(new Vector2(200, 100), rect.SizeDelta);
        Assert.Equal(90f, camera.FieldOfView, 3);
        Assert.Equal(Color.Red, sprite.Color);
    }

    [Fact]
    public void AShortcutOnADestroyedElementStopsQuietly()
    {
        var label = new GameObject("Score").AddComponent<TextLabel>();
        var tween = label.CountTo(0, 100, 1f);
        Step(30);
        var shown = label.Text;
        label.GameObject.Destroy();
        // Seventy frames in all would pass the end of the count, so unchanged text shows that the
        // tween stopped rather than had no time to go on.
        Step(40);

        Assert.False(tween.IsActive);
        Assert.Equal(shown, label.Text);
        Assert.Empty(Logs.Errors);
    }
}
