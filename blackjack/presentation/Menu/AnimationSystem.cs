/*
 * Holds the menu's animations as ready-made sequences. The constructor records the elements'
 * starting layout, builds each sequence against it and leaves it paused; the Play methods then
 * restart them. Since the start values are read only once, the object must be created after the
 * menu controller is registered and while the interface still has its designed layout. Closing the
 * menu stacks the cards, runs levelStep and dissolves the card back; opening makes the same moves
 * backwards. The table and language sequences come in opposite pairs that drive the same elements.
 */
using System.Numerics;
using Quorvex.BlackJack.Sound;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.UI.Menu;

/// <summary>
/// Every tween sequence of the menu, the options panel, the language list and the end panel, built once, paused
/// and kept, and replayed from their start.
/// </summary>
public sealed class AnimationSystem
{
    /// <summary>
    /// The stacking tweens of 0.75 s end here. The sword, dissolve and mask tweens start at this
    /// point and last 1.5 s, so they end at 2.25, when the menu panel is hidden.
    /// </summary>
    public const float CloseMenuStepAt = 0.75f;
    public const string DissolveProperty = "_FullGlowDissolveFade";
    public static readonly Color ToggleOffColor = new(0.32f, 0.32f, 0.34f);

    private readonly MenuElements menu;
    private readonly OptionsElements options;
    private readonly FinishElements finish;
    private readonly Vector2[] cardStartPoses;
    private readonly Quaternion[] cardStartRots;
    private readonly Vector2 startBeginPos;
    private readonly Vector2 optionsStartPos;
    private readonly Vector2 swordStartPos;
    private readonly Vector2 startPosLangDropdown;
    private readonly Vector2 startPosLeaderboard;
    private readonly Vector2 panelOpenedSizeDelta;
    private readonly Vector2 startFullscreenButtonPos;
    private readonly float startHeightLanguagesPanel;
    /// <summary>
    /// Covers the wait for levelStep, when the close sequence may be paused and so not report
    /// itself as playing.
    /// </summary>
    private bool levelStepRunning;
    private readonly Image? fullScreenTrack;
    private readonly Color fullScreenOnColor;

    public AnimationSystem()
    {
        var controller = ScriptManager.menuUIController ?? throw new InvalidOperationException("The registry holds no menu controller.");
        menu = controller.menuElems;
        options = controller.optionsElems;
        finish = controller.finishElems;
        levelStep = static () => Task.CompletedTask;

        // The start values must be read before the Build calls that use them, which copy them into
        // tweens as fixed end values.
        cardStartPoses = Array.ConvertAll(menu.cardRects, r => r.AnchoredPosition);
        cardStartRots = Array.ConvertAll(menu.cardRects, r => r.Transform.LocalRotation);
        startBeginPos = Pos(menu.startButton);
        optionsStartPos = Pos(menu.optionsButton);
        swordStartPos = menu.swordRect?.AnchoredPosition ?? Vector2.Zero;
        startPosLangDropdown = menu.languageDropdownRect?.AnchoredPosition ?? Vector2.Zero;
        startPosLeaderboard = menu.leaderboardPanelRect?.AnchoredPosition ?? Vector2.Zero;
        // The material comes first because the setter on the next line writes to it. A dissolve of
        // 1 is the open menu's state; closing takes it to 0.
        cardBackMaterial = cardBack?.GameObject.GetComponent<CardBackDissolve>()?.material;
        cardBackDissolve = 1f;
        CloseMenuSequence = Build(BuildCloseMenu);
        OpenMenuSequence = Build(BuildOpenMenu);

        panelOpenedSizeDelta = options.areaPanelRect?.SizeDelta ?? Vector2.Zero;
        startFullscreenButtonPos = options.fullScreenButtonRect?.AnchoredPosition ?? Vector2.Zero;
        fullScreenTrack = options.fullScreenToggle?.GameObject.GetComponent<Image>();
        fullScreenOnColor = fullScreenTrack?.Color ?? Color.White;
        startHeightLanguagesPanel = options.languagesPanelRect?.SizeDelta.Y ?? 0f;
        // The groups have to be found before the sequences below are built: a group that is null
        // at build time simply leaves its fade out.
        optionsPanelCanvasGroup = Group(options.optionsPanelRect);
        areaElementsCanvasGroup = Group(options.areaElementsRect);
        buttonsPanelCanvasGroup = Group(options.buttonsPanelRect);
        languagesPanelCanvasGroup = Group(options.languagesPanelRect);
        // Showing the table means fading the options out of its way: alpha 0 and show false.
        // Hiding it brings them back.
        ShowTableSequence = Build(s => FadeTable(s, 0f, show: false));
        HideTableSequence = Build(s => FadeTable(s, 1f, show: true));
        OpenOptionsSequence = Build(BuildOpenOptions);
        CloseOptionsSequence = Build(BuildCloseOptions);
        ChangeAreaSequence = Build(BuildChangeArea);
        ShowLanguagesSequence = Build(s => BuildLanguages(s, show: true));
        HideLanguagesSequence = Build(s => BuildLanguages(s, show: false));
        SetActive(options.optionsPanelRect, false);
    }

    public Sequence CloseMenuSequence { get; }

    public Sequence OpenMenuSequence { get; }

    public Sequence CloseOptionsSequence { get; }

    public Sequence OpenOptionsSequence { get; }

    public Sequence ChangeAreaSequence { get; }

    public Sequence ShowTableSequence { get; }

    public Sequence HideTableSequence { get; }

    public Sequence ShowLanguagesSequence { get; }

    public Sequence HideLanguagesSequence { get; }

    public CanvasGroup? optionsPanelCanvasGroup { get; }

    public CanvasGroup? areaElementsCanvasGroup { get; }

    public CanvasGroup? buttonsPanelCanvasGroup { get; }

    public CanvasGroup? languagesPanelCanvasGroup { get; }

    /// <summary>Run in the middle of the close-menu sequence; it may pause the sequence until it has finished.</summary>
    public Func<Task> levelStep { get; set; }

    /// <summary>
    /// Asked each time an area is opened; when unset or returning null, the sound area is used.
    /// </summary>
    public Func<RectTransform?>? areaToOpen { get; set; }

    /// <summary>
    /// Changed only by PlayChangeAreaAnimation, which compares against it to ignore a repeated
    /// choice.
    /// </summary>
    public RectTransform? lastOpenedArea { get; private set; }

    /// <summary>The card back's dissolve, written into its material property at every step.</summary>
    public float cardBackDissolve
    {
        get => _cardBackDissolve;
        private set
        {
            _cardBackDissolve = value;
            cardBackMaterial?.SetFloat(DissolveProperty, value);
        }
    }

    private float _cardBackDissolve;
    /// <summary>
    /// Null when the card back has no CardBackDissolve; the dissolve value is then still tracked
    /// but written to no material.
    /// </summary>
    private readonly Engine.Rendering.Material? cardBackMaterial;

    private RectTransform? clubOne => Card(0);

    private RectTransform? heartKing => Card(1);

    private RectTransform? cardBack => Card(2);

    public void PlayCloseMenuAnimation(Action? onComplete)
    {
        CloseMenuSequence.OnComplete(onComplete);
        CloseMenuSequence.Restart();
    }

    public void PlayOpenMenuAnimation(Action? onStart, Action? onComplete)
    {
        // Kept in a field because the sequence's first callback is built once and reads it at each
        // replay.
        openMenuStart = onStart;
        OpenMenuSequence.OnComplete(onComplete);
        OpenMenuSequence.Restart();
    }

    /// <summary>The close counts as playing while it waits for its level step.</summary>
    public bool IsPlayingAnyMenuAnimation() => OpenMenuSequence.IsPlaying || CloseMenuSequence.IsPlaying || levelStepRunning;

    public void PlayOpenOptionsAnimation(Action? onComplete)
    {
        OpenOptionsSequence.OnComplete(onComplete);
        OpenOptionsSequence.Restart();
    }

    public void PlayCloseOptionsAnimation(Action? onComplete)
    {
        CloseOptionsSequence.OnComplete(onComplete);
        CloseOptionsSequence.Restart();
    }

    public bool IsPlayingAnyOptionsAnimation() => OpenOptionsSequence.IsPlaying || CloseOptionsSequence.IsPlaying || ChangeAreaSequence.IsPlaying;

    public void PlayChangeAreaAnimation()
    {
        // Choosing the current area again would only shrink and regrow the panel, so it is
        // skipped. The first call has no last area and plays.
        var area = GetAreaToOpen();
        if (lastOpenedArea is not null && area == lastOpenedArea)
        {
            return;
        }
        ChangeAreaSequence.Restart();
        lastOpenedArea = area;
    }

    public RectTransform? GetAreaToOpen() => areaToOpen?.Invoke() ?? options.soundAreaRect;

    public void CloseAllAreas()
    {
        SetActive(options.graphicAreaRect, false);
        SetActive(options.soundAreaRect, false);
        SetActive(options.infoAreaRect, false);
    }

    public void PlayShowTableAnimation() => ShowTableSequence.Restart();

    public void PlayHideTableAnimation() => HideTableSequence.Restart();

    public void PlayShowLanguagesAnimation()
    {
        // Both sequences drive the same size and alpha, so the opposite one is brought to its end
        // before this one starts; left running, the two would pull against each other.
        HideLanguagesSequence.Complete();
        ShowLanguagesSequence.Restart();
    }

    public void PlayHideLanguagesAnimation()
    {
        ShowLanguagesSequence.Complete();
        HideLanguagesSequence.Restart();
    }

    /// <summary>The knob slides to its side; the track keeps its own colour when on and turns grey when off.</summary>
    public void PlayToggleButtonAnimation(bool isOn)
    {
        // The on position is the one the knob had at construction, and off is its mirror: 20
        // becomes -20.
        options.fullScreenButtonRect?.AnchorPosXTo(isOn ? startFullscreenButtonPos.X : -startFullscreenButtonPos.X, 0.35f).Play();
        if (fullScreenTrack is { } track)
        {
            Tween.To(() => track.Color, c => track.Color = c, isOn ? fullScreenOnColor : ToggleOffColor, 0.35f).SetTarget(track).Play();
        }
    }

    public void SetActiveMenuCards(bool isClubOne, bool isHeartKing, bool isCardBack)
    {
        SetActive(clubOne, isClubOne);
        SetActive(heartKing, isHeartKing);
        SetActive(cardBack, isCardBack);
    }

    public void OpenFinishPanel()
    {
        finish.fullCanvas?.GameObject.SetActive(true);
        if (finish.fullPanelCanvasGroup is { } group)
        {
            group.Alpha = 0f;
            group.Fade(1f, 1f).Play();
        }
    }

    private Action? openMenuStart;

    private void BuildCloseMenu(Sequence s)
    {
        // Read at build time, while the king is at its start. The other two cards move onto it, so
        // it needs no tween of its own.
        var kingPos = heartKing?.AnchoredPosition ?? Vector2.Zero;
        var kingRot = heartKing?.Transform.LocalRotation ?? Quaternion.Identity;
        Insert(s, 0f, Rect(menu.startButton)?.AnchorPosYTo(-75f, 0.75f));
        Insert(s, 0f, Rect(menu.optionsButton)?.AnchorPosYTo(-75f, 0.75f));
        Insert(s, 0f, menu.languageDropdownRect?.AnchorPosXTo(-100f, 0.75f));
        Insert(s, 0f, menu.leaderboardPanelRect?.AnchorPosXTo(150f, 0.75f));
        s.InsertCallback(0f, () => Play(SFX.MenuStackCards));
        foreach (var card in (ReadOnlySpan<RectTransform?>)[clubOne, cardBack])
        {
            Insert(s, 0f, card?.AnchorPosTo(kingPos, 0.75f));
            Insert(s, 0f, card?.Transform.LocalRotate(kingRot, 0.75f));
        }
        // By now the cards share one place and angle, so the back alone can stand for the stack.
        // The level step is started without waiting, as this callback does not await; levelStep
        // itself may pause the sequence.
        s.InsertCallback(CloseMenuStepAt, () =>
        {
            SetActiveMenuCards(false, false, true);
            SetActive(Rect(menu.startButton), false);
            SetActive(Rect(menu.optionsButton), false);
            RunLevelStep().Forget();
        });
        Insert(s, CloseMenuStepAt, menu.swordRect?.AnchorPosYTo(450f, 1.5f));
        Insert(s, CloseMenuStepAt, Tween.To(() => cardBackDissolve, v => cardBackDissolve = v, 0f, 1.5f));
        Insert(s, CloseMenuStepAt, menu.maskRect?.Transform.Scale(12.5f, 1.5f));
        s.InsertCallback(2.25f, () => SetActive(menu.menuPanelRect, false));
    }

    private async Task RunLevelStep()
    {
        // The finally clears the flag even if the step throws, or IsPlayingAnyMenuAnimation would
        // stay true. The sword sound comes only after a step that succeeded.
        levelStepRunning = true;
        try
        {
            await levelStep();
        }
        finally
        {
            levelStepRunning = false;
        }
        Play(SFX.SwordDraw);
    }

    private void BuildOpenMenu(Sequence s)
    {
        // The close ends by switching the panel off, so it has to be active again for its parts to
        // be seen moving. The caller's start action runs before that.
        s.InsertCallback(0f, () =>
        {
            openMenuStart?.Invoke();
            SetActive(menu.menuPanelRect, true);
            SetActiveMenuCards(false, false, true);
            SetActive(Rect(menu.startButton), true);
            SetActive(Rect(menu.optionsButton), true);
        });
        // The close in reverse: the first 1.5 s return the sword, restore the card back and shrink
        // the mask, and the last 0.75 s spread the cards and bring back the buttons.
        Insert(s, 0f, menu.swordRect?.AnchorPosYTo(swordStartPos.Y, 1.5f));
        Insert(s, 0f, Tween.To(() => cardBackDissolve, v => cardBackDissolve = v, 1f, 1.5f));
        Insert(s, 0f, menu.maskRect?.Transform.Scale(0f, 1.5f));
        s.InsertCallback(0.6f, () => Play(SFX.SwordDraw));
        s.InsertCallback(1.5f, () =>
        {
            SetActiveMenuCards(true, true, true);
            Play(SFX.MenuStackCards);
        });
        // Card 1 is left out because the close never moves it; 0 and 2 go back from its place to
        // their own.
        foreach (var i in (ReadOnlySpan<int>)[0, 2])
        {
            Insert(s, 1.5f, Card(i)?.AnchorPosTo(Start(cardStartPoses, i), 0.75f));
            if (Card(i) is { } card && i < cardStartRots.Length)
            {
                Insert(s, 1.5f, card.Transform.LocalRotate(cardStartRots[i], 0.75f));
            }
        }
        Insert(s, 1.5f, Rect(menu.startButton)?.AnchorPosYTo(startBeginPos.Y, 0.75f));
        Insert(s, 1.5f, Rect(menu.optionsButton)?.AnchorPosYTo(optionsStartPos.Y, 0.75f));
        Insert(s, 1.5f, menu.languageDropdownRect?.AnchorPosXTo(startPosLangDropdown.X, 0.75f));
        Insert(s, 1.5f, menu.leaderboardPanelRect?.AnchorPosXTo(startPosLeaderboard.X, 0.75f));
    }

    private void BuildOpenOptions(Sequence s)
    {
        // The area is chosen when the sequence plays, not when it is built, so areaToOpen can
        // change between openings.
        s.InsertCallback(0f, () =>
        {
            SetActive(options.optionsPanelRect, true);
            CloseAllAreas();
            SetActive(GetAreaToOpen(), true);
        });
        Insert(s, 0f, FadeFrom(optionsPanelCanvasGroup, 0f, 1f, 1f)?.SetEase(Ease.OutQuart));
        if (options.areaPanelRect is { } area)
        {
            // Flattens the panel first, so that opening grows it from height 0 to the recorded
            // size.
            s.InsertCallback(0f, () => area.SizeDelta = new Vector2(panelOpenedSizeDelta.X, 0f));
            Insert(s, 0f, area.SizeTo(panelOpenedSizeDelta, 1f).SetEase(Ease.OutQuart));
        }
        if (options.buttonsPanelRect is { } buttons)
        {
            s.InsertCallback(0f, () => buttons.Transform.LocalScale = new Vector3(1f, 0f, 1f));
            Insert(s, 0f, buttons.Transform.ScaleY(1f, 0.5f).SetEase(Ease.OutQuart));
        }
    }

    private void BuildCloseOptions(Sequence s)
    {
        Insert(s, 0f, optionsPanelCanvasGroup?.Fade(0f, 0.75f).SetEase(Ease.OutQuart));
        Insert(s, 0f, options.areaPanelRect?.SizeTo(new Vector2(panelOpenedSizeDelta.X, 0f), 0.75f).SetEase(Ease.OutQuart));
        Insert(s, 0f, options.buttonsPanelRect?.Transform.ScaleY(0f, 0.5f).SetEase(Ease.OutQuart));
        // The longest tweens end at 0.75; hiding the panel earlier would cut the fade short.
        s.InsertCallback(0.75f, () =>
        {
            SetActive(options.optionsPanelRect, false);
            CloseAllAreas();
        });
    }

    private void BuildChangeArea(Sequence s)
    {
        // The panel shrinks to a height of 125 while its content fades out, the areas are swapped
        // at 0.25 s when the content's alpha has reached 0, and both are back by 0.5 s.
        Insert(s, 0f, options.areaPanelRect?.SizeTo(new Vector2(panelOpenedSizeDelta.X, 125f), 0.25f).SetEase(Ease.OutQuart));
        Insert(s, 0f, areaElementsCanvasGroup?.Fade(0f, 0.25f).SetEase(Ease.OutQuart));
        s.InsertCallback(0.25f, () =>
        {
            CloseAllAreas();
            SetActive(GetAreaToOpen(), true);
        });
        Insert(s, 0.25f, options.areaPanelRect?.SizeTo(panelOpenedSizeDelta, 0.25f).SetEase(Ease.OutQuart));
        Insert(s, 0.25f, areaElementsCanvasGroup?.Fade(1f, 0.25f).SetEase(Ease.OutQuart));
    }

    /// <summary>
    /// The alpha applies to the menu panel and the buttons, and show to the full screen and reset
    /// controls, not to the table. The controls switch at once, while the fade takes 0.5 s.
    /// </summary>
    private void FadeTable(Sequence s, float alpha, bool show)
    {
        Insert(s, 0f, options.menuPanelCanvasGroup?.Fade(alpha, 0.5f));
        Insert(s, 0f, buttonsPanelCanvasGroup?.Fade(alpha, 0.5f));
        s.InsertCallback(0f, () =>
        {
            SetActive(options.fullScreenToggle?.GameObject.GetComponent<RectTransform>(), show);
            options.fullScreenTitle?.GameObject.SetActive(show);
            SetActive(Rect(options.graphicResetButton), show);
        });
    }

    private void BuildLanguages(Sequence s, bool show)
    {
        var list = options.languagesPanelRect;
        var group = languagesPanelCanvasGroup;
        // Taken once at build; just the height is animated, between 0 and the recorded one.
        var width = list?.SizeDelta.X ?? 0f;
        // Hiding turns interaction off at the start and showing turns it on at the end, so a list
        // reopened after a hide takes no clicks until it is fully open.
        s.InsertCallback(0f, () =>
        {
            if (show)
            {
                SetActive(list, true);
            }
            else if (group is not null)
            {
                group.Interactable = false;
            }
        });
        Insert(s, 0f, FadeFrom(group, show ? 0f : 1f, show ? 1f : 0f, 0.5f));
        Insert(s, 0f, list?.SizeTo(new Vector2(width, show ? startHeightLanguagesPanel : 0f), 0.5f));
        s.InsertCallback(0.5f, () =>
        {
            if (show)
            {
                group?.Interactable = true;
            }
            else
            {
                SetActive(list, false);
            }
        });
    }

    private static Sequence Build(Action<Sequence> build)
    {
        // Without SetAutoKill(false) a finished sequence would be discarded and could not be
        // restarted; the pause keeps it from playing before a Play method asks.
        var sequence = Tween.Sequence().SetAutoKill(false);
        build(sequence);
        sequence.Pause();
        return sequence;
    }

    /// <summary>
    /// A missing element yields a null tween, which is skipped here, so the rest of the sequence
    /// keeps its timing.
    /// </summary>
    private static void Insert(Sequence sequence, float at, Tween? tween)
    {
        if (tween is not null)
        {
            sequence.Insert(at, tween);
        }
    }

    private static Tween? FadeFrom(CanvasGroup? group, float from, float to, float duration)
    {
        if (group is null)
        {
            return null;
        }
        // The from value is written when the tween starts, so building it leaves the group's alpha
        // alone.
        return Tween.To(() => group.Alpha, v => group.Alpha = v, to, duration).OnStart(() => group.Alpha = from);
    }

    /// <summary>
    /// Guards only the upper end; callers pass 0 to 2. With fewer cards the result is null, and the
    /// tweens for it are skipped.
    /// </summary>
    private RectTransform? Card(int index) => index < menu.cardRects.Length ? menu.cardRects[index] : null;

    private static Vector2 Start(Vector2[] values, int index) => index < values.Length ? values[index] : Vector2.Zero;

    private static RectTransform? Rect(Component? component) => component?.GameObject.GetComponent<RectTransform>();

    private static Vector2 Pos(Component? component) => Rect(component)?.AnchoredPosition ?? Vector2.Zero;

    private static CanvasGroup? Group(RectTransform? rect) => rect?.GameObject.GetComponent<CanvasGroup>();

    private static void SetActive(RectTransform? rect, bool active) => rect?.GameObject.SetActive(active);

    private static void Play(SFX sound) => ScriptManager.soundController?.Play(sound);
}
