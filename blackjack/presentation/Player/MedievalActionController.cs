/*
 * Moves the card buttons between a hidden and a shown state. ShowButtons acts only when hidden and
 * CloseButtons only when shown; both start fill tweens through PlayButton, publish an event and
 * change curActionState at once, without waiting for the animation. Start collects the button
 * images by name, and FillTween builds a tween for an image and direction on demand. The buttons
 * must therefore be assigned before Start, and Start must have run before the first show.
 */
using System.Numerics;
using Quorvex.BlackJack.Sound;
using Quorvex.CUSTOM.Blackjack;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Player;

/// <summary>Shows and hides the card buttons with fill animations, lays them out for two or three, and announces them.</summary>
public sealed class MedievalActionController : BaseActionController
{
    public const float ShowSeconds = 0.6f;
    public const float HideSeconds = 0.4f;

    /// <summary>
    /// Keyed by ButtonName. A button or image that was not found has no entry, and its tween is
    /// then skipped.
    /// </summary>
    public readonly Dictionary<string, Image> actionImages = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by image name plus state, such as "HitChildShow", so the two directions of one image
    /// are separate tweens.
    /// </summary>
    public readonly Dictionary<string, Tween> actionTweeners = new(StringComparer.Ordinal);
    /// <summary>
    /// The state a button is heading for, which is set while its tween is still running.
    /// </summary>
    public readonly Dictionary<ButtonType, ButtonState> curButtonStates = [];

    public IPublisher<OnShownCardButtons>? pubOnShownCardButtons;
    public IPublisher<OnCloseCardButtons>? pubOnCloseCardButtons;

    public ActionState curActionState { get; private set; } = ActionState.Hidden;

    [Inject]
    public void Construct(IObjectResolver resolver)
    {
        // The publishers are optional: an unregistered one becomes null and its event is skipped.
        pubOnShownCardButtons = resolver.TryResolve<IPublisher<OnShownCardButtons>>(out var shown) ? shown : null;
        pubOnCloseCardButtons = resolver.TryResolve<IPublisher<OnCloseCardButtons>>(out var closed) ? closed : null;
    }

    /// <summary>While shown, a second show changes nothing, even with another Double choice; only a close lets a new layout in.</summary>
    public override void ShowButtons(bool canPlayingDouble)
    {
        if (curActionState != ActionState.Hidden)
        {
            return;
        }
        SetButtonTransforms(canPlayingDouble);
        SetButtonsInteractable(true, true, canPlayingDouble);
        PlayButton(ButtonType.Stand, ButtonState.Show);
        PlayButton(ButtonType.Hit, ButtonState.Show);
        // Double is left untouched when it isn't offered, so its state stays Hide and its images
        // stay inactive.
        if (canPlayingDouble)
        {
            PlayButton(ButtonType.Double, ButtonState.Show);
        }
        pubOnShownCardButtons?.Publish(new OnShownCardButtons(canPlayingDouble));
        curActionState = canPlayingDouble ? ActionState.Double : ActionState.Common;
        ScriptManager.soundController?.Play(SFX.DrawButtons);
    }

    public override void CloseButtons()
    {
        if (curActionState == ActionState.Hidden)
        {
            return;
        }
        SetButtonsInteractable(false, false, false);
        PlayButton(ButtonType.Stand, ButtonState.Hide);
        PlayButton(ButtonType.Hit, ButtonState.Hide);
        // Needs no check for the two-button layout: Double is then already at Hide and PlayButton
        // returns at once.
        PlayButton(ButtonType.Double, ButtonState.Hide);
        pubOnCloseCardButtons?.Publish(new OnCloseCardButtons());
        curActionState = ActionState.Hidden;
        ScriptManager.soundController?.Play(SFX.DrawButtons);
    }

    public void SetButtonTransforms(bool canPlayingDouble)
    {
        // With Double the pair stands 270 units apart (125 to -145) at scale 0.5; without it, 180
        // units apart (80 to -100), 20 units higher and slightly larger. Double itself is not
        // moved here.
        var (standX, hitX, y, scale) = canPlayingDouble ? (125f, -145f, -250f, 0.5f) : (80f, -100f, -230f, 0.55f);
        Place(standRect, standX, y, scale);
        Place(hitRect, hitX, y, scale);
    }

    public void SetButtonState(ButtonType type, ButtonState state) => curButtonStates[type] = state;

    public static string ButtonName(ButtonType type, ButtonHierarchy hierarchy) => (type, hierarchy) switch
    {
        (ButtonType.Stand, ButtonHierarchy.Parent) => "Stand",
        (ButtonType.Stand, ButtonHierarchy.Child) => "StandChild",
        (ButtonType.Hit, ButtonHierarchy.Parent) => "Hit",
        (ButtonType.Hit, ButtonHierarchy.Child) => "HitChild",
        (ButtonType.Double, ButtonHierarchy.Parent) => "Double",
        (ButtonType.Double, ButtonHierarchy.Child) => "DoubleChild",
        _ => "",
    };

    /// <summary>
    /// Images are emptied and switched off, then the states are set to Hide to match, so the first
    /// show is seen as a change.
    /// </summary>
    protected override void Start()
    {
        InitKeyboardActions();
        InitButtonEvents();
        InitUIImages();
        InitButtonStates();
    }

    private void InitUIImages()
    {
        AddImages(ButtonType.Stand, standButton);
        AddImages(ButtonType.Hit, hitButton);
        AddImages(ButtonType.Double, doubleButton);
        foreach (var image in actionImages.Values)
        {
            image.FillAmount = 0f;
            image.GameObject.SetActive(false);
        }
    }

    private void AddImages(ButtonType type, Button? button)
    {
        if (button is null)
        {
            return;
        }
        if (button.GameObject.GetComponent<Image>() is { } own)
        {
            actionImages[ButtonName(type, ButtonHierarchy.Parent)] = own;
        }
        // Just the first child is looked at, so the image to be filled along with the button must
        // come first among its children.
        if (button.Transform.Children.Count > 0 && button.Transform.Children[0].GameObject.GetComponent<Image>() is { } child)
        {
            actionImages[ButtonName(type, ButtonHierarchy.Child)] = child;
        }
    }

    private void InitButtonStates()
    {
        SetButtonState(ButtonType.Stand, ButtonState.Hide);
        SetButtonState(ButtonType.Hit, ButtonState.Hide);
        SetButtonState(ButtonType.Double, ButtonState.Hide);
    }

    /// <summary>
    /// Does nothing when the button already heads for this state; otherwise it turns both the
    /// parent and the child image around.
    /// </summary>
    private void PlayButton(ButtonType type, ButtonState state)
    {
        if (curButtonStates.GetValueOrDefault(type, ButtonState.Hide) == state)
        {
            return;
        }
        var other = state == ButtonState.Show ? ButtonState.Hide : ButtonState.Show;
        foreach (var hierarchy in (ReadOnlySpan<ButtonHierarchy>)[ButtonHierarchy.Parent, ButtonHierarchy.Child])
        {
            var name = ButtonName(type, hierarchy);
            // Both directions write the same fill amount. A hide left running during a new show
            // would fight it and switch the image off at its end.
            if (actionTweeners.TryGetValue(name + other, out var running))
            {
                running.Pause();
            }
            FillTween(name, state)?.Restart();
        }
        // Written as the tweens start, so that a close in the same frame as a show sees the show.
        SetButtonState(type, state);
    }

    /// <summary>Made on first use and kept, so the next show or hide only restarts it.</summary>
    private Tween? FillTween(string imageName, ButtonState state)
    {
        var key = imageName + state;
        if (actionTweeners.TryGetValue(key, out var kept))
        {
            return kept;
        }
        if (!actionImages.TryGetValue(imageName, out var image))
        {
            // No image under this name, so the caller's null check skips it; a button may lack a
            // child image.
            return null;
        }
        var showing = state == ButtonState.Show;
        // Auto-kill is off because the tween is kept and restarted after it has completed. A show
        // switches the image on as it begins to play, since a finished hide has left it inactive.
        var tween = image.FillTo(showing ? 1f : 0f, showing ? ShowSeconds : HideSeconds)
            .SetEase(Ease.Linear)
            .SetAutoKill(false)
            .OnPlay(() =>
            {
                if (showing)
                {
                    image.GameObject.SetActive(true);
                }
            });
        if (!showing)
        {
            // Switched off at the end of the hide, not at its start, so the emptying stays
            // visible.
            tween.OnComplete(() => image.GameObject.SetActive(false));
        }
        // Held until PlayButton restarts it, so a new tween and a kept one start the same way.
        tween.Pause();
        actionTweeners[key] = tween;
        return tween;
    }

    private static void Place(RectTransform? rect, float x, float y, float scale)
    {
        if (rect is null)
        {
            return;
        }
        rect.AnchoredPosition = new Vector2(x, y);
        rect.Transform.LocalScale = new Vector3(scale, scale, scale);
    }
}
