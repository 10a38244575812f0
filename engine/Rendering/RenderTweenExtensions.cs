using Quorvex.Engine.Tweening;

namespace Quorvex.Engine.Rendering;

/// <summary>Tweens of drawn things: sprite, text and material colours and the camera's field of view.</summary>
public static class RenderTweenExtensions
{
    public static Tweener<float> Fade(this SpriteRenderer sprite, float endAlpha, float duration) =>
        Tween.Fade(() => sprite.Color, c => sprite.Color = c, endAlpha, duration).SetTarget(sprite);

    public static Tweener<Color> ColorTo(this SpriteRenderer sprite, Color end, float duration) =>
        Tween.To(() => sprite.Color, c => sprite.Color = c, end, duration).SetTarget(sprite);

    public static Tweener<float> Fade(this TextMesh text, float endAlpha, float duration) =>
        Tween.Fade(() => text.Color, c => text.Color = c, endAlpha, duration).SetTarget(text);

    /// <summary>Fades a material's main colour; the material is shared, so give each renderer its own copy first if needed.</summary>
    public static Tweener<float> Fade(this Material material, float endAlpha, float duration) =>
        Tween.Fade(() => material.Color, c => material.Color = c, endAlpha, duration).SetTarget(material);

    public static Tweener<Color> ColorTo(this Material material, string property, Color end, float duration) =>
        Tween.To(() => material.GetColor(property), c => material.SetColor(property, c), end, duration).SetTarget(material);

    public static Tweener<float> FieldOfViewTo(this Camera camera, float end, float duration) =>
        Tween.To(() => camera.FieldOfView, f => camera.FieldOfView = f, end, duration).SetTarget(camera);
}
