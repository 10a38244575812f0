/*
 * Drives two endless colour tweens and the siren sound from the object's enabled state: OnEnable
 * creates the tweens once and plays them, OnDisable pauses them for reuse, and OnDestroy kills
 * them. Both tweens write through the one propBlock, which OnEnable creates before them.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;

namespace Quorvex.RACE;

/// <summary>A siren add-on: blue and red lights pulsing half a cycle apart, and the siren sound while it is on.</summary>
public class CarSirenModule : Component
{
    public const float PulseSeconds = 0.5f;

    public MeshRenderer? blueLightRenderer;
    public MeshRenderer? redLightRenderer;
    public Color noLightColor = new(0.05f, 0.05f, 0.08f);
    public Color blueLightColor = new(0.1f, 0.3f, 1f);
    public Color redLightColor = new(1f, 0.08f, 0.05f);
    public MaterialPropertyBlock? propBlock;
    public Tweener<Color>? blueLightTween;
    public Tweener<Color>? redLightTween;

    protected override void OnEnable()
    {
        propBlock ??= new MaterialPropertyBlock();
        blueLightTween ??= LightTween(blueLightRenderer, blueLightColor, 0f);
        // A full pulse runs up and back, 2 x 0.5 = 1 second, so starting red 0.5 seconds later
        // leaves it dimmest when blue is brightest.
        redLightTween ??= LightTween(redLightRenderer, redLightColor, PulseSeconds);
        blueLightTween.Play();
        redLightTween.Play();
        RaceSounds.Play(Sounds.Siren, Transform);
    }

    protected override void OnDisable()
    {
        blueLightTween?.Pause();
        redLightTween?.Pause();
        RaceSounds.Stop(Sounds.Siren, Transform);
    }

    protected override void OnDestroy()
    {
        blueLightTween?.Kill();
        redLightTween?.Kill();
        RaceSounds.Stop(Sounds.Siren, Transform);
    }

    private Tweener<Color> LightTween(MeshRenderer? light, Color color, float delay)
    {
        // Each call captures its own local, so the two lights keep separate colours although both
        // start from noLightColor.
        var current = noLightColor;
        return Tween.To(() => current, c =>
            {
                current = c;
                // A missing or destroyed light is skipped while its tween keeps running.
                if (light is not null && light.IsAlive && propBlock is not null)
                {
                    light.GetPropertyBlock(propBlock);
                    propBlock.SetColor(Material.BaseColorProperty, c);
                    propBlock.SetColor(Material.EmissionColorProperty, c);
                    light.SetPropertyBlock(propBlock);
                }
            }, color, PulseSeconds)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo)
            .SetAutoKill(false)
            .SetDelay(delay)
            .SetTarget(this);
    }
}
