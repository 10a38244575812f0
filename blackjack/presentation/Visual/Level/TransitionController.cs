using Quorvex.BlackJack.Flow.Level;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Visual.Level;

/// <summary>Fades to black between levels, prepares the next one behind the black and fades back in; a won level also zooms.</summary>
public sealed class TransitionController : Component, ILevelTransition
{
    public const float FadeSeconds = 0.75f;
    public const float ZoomedFOV = 55f;
    public const float RestingFOV = 45f;
    public const int KingDeathMs = 2000;
    public const int BlackPauseMs = 750;
    public const int AfterCreateMs = 250;

    public Image? blackImage;

    private int generation;

    public Camera? mainCamera => ScriptManager.cameraController?.mainCamera ?? Camera.Main;

    /// <summary>
    /// The whole transition; it lasts until the new level's round cycle ends. Only the newest transition hides the
    /// black image at its end, so an older one finishing late cannot uncover the next preparation.
    /// </summary>
    public async Task StartTransition(Func<Task> LevelCreate, Func<Task> StartRound, LevelResult levelResult)
    {
        var mine = ++generation;
        var won = levelResult == LevelResult.Win;
        var ease = won ? Ease.Linear : Ease.InFlash;
        await Wait.Milliseconds(KingDeathMs);
        ActivateBlackImage(true);
        if (won)
        {
            AnimateFOV(ZoomedFOV, ease, FadeSeconds);
        }
        FadeBlackImage(1f, ease, FadeSeconds);
        await Wait.Milliseconds((int)(FadeSeconds * 1000f));
        try
        {
            await LevelCreate();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Exception(e);
        }
        await Wait.Milliseconds(AfterCreateMs);
        if (won)
        {
            AnimateFOV(RestingFOV, ease, FadeSeconds);
        }
        FadeBlackImage(0f, ease, FadeSeconds);
        await Wait.Milliseconds(BlackPauseMs);
        await StartRound();
        if (mine == generation)
        {
            ActivateBlackImage(false);
        }
    }

    internal void AnimateFOV(float targetFOV, Ease ease, float duration)
    {
        if (mainCamera is { } camera)
        {
            camera.FieldOfViewTo(targetFOV, duration).SetEase(ease).Play();
        }
    }

    internal void FadeBlackImage(float targetAlpha, Ease ease, float duration) =>
        blackImage?.Fade(targetAlpha, duration).SetEase(ease).Play();

    internal void ActivateBlackImage(bool isActive) => blackImage?.GameObject.SetActive(isActive);
}
