/*
 * Draws the ability types of an offer, shows them as tokens one after another, and describes the
 * token under the pointer. ShowTokens runs the lottery, keeps the result in offeredTypes and
 * starts GenerateTokens without awaiting it; one index ties together offeredTypes,
 * baseAbilityTokens and tokenPlaces. While isShowingTokens holds, Update turns hovering into a
 * timer, and that timer opens and closes the description box. HideCoins with ExceptSelected
 * settles the pick: it parks the light over the chosen token and closes the offer. Construct has
 * to run before ShowTokens if the show and hide messages are to be published.
 */
using System.Numerics;
using Quorvex.CUSTOM.Blackjack;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;
using R3;

namespace Quorvex.BlackJack.Ability.Token;

/// <summary>The three tokens of an ability offer, the light wandering over them, the pick and the hover description.</summary>
public sealed class Controller : Component
{
    public const int TokenCount = LotterySystem.TokenCount;
    public const int TokenSpacingMs = 150;
    public const float DescriptionFade = 0.3f;
    /// <summary>
    /// Subtracted from showableTime to give the level WaitCloseInfo waits for: 0.5 - 0.35 = 0.15.
    /// The timer needs about 0.35 s to fall from 0.5 to there, slightly longer than the 0.3 s fade,
    /// so the box has faded out by then.
    /// </summary>
    public const float CloseMargin = 0.35f;
    public const float LightPause = 0.3f;
    public const float LightMove = 0.6f;

    /// <summary>Canvas units between the described point and the description's lower edge, and kept free at the canvas edges.</summary>
    public const float InfoLift = 60f;

    public const float InfoMargin = 16f;
    public static readonly Vector3 heightVector = new(0f, 1.25f, 0f);

    public RectTransform? gameCanvas;
    public TextLabel? infoText;
    public Light? tokenLight;
    /// <summary>
    /// Same order as baseAbilityTokens. The light's path reads entries 0, 1 and 2, so they must be
    /// set before PlayLightMoving runs with a light.
    /// </summary>
    public Transform?[] tokenPlaces = new Transform?[TokenCount];
    /// <summary>
    /// Must hold at least as many tokens as an offer has types, because GenerateTokens indexes it
    /// by the type's position.
    /// </summary>
    public System[] baseAbilityTokens = [];
    /// <summary>
    /// A type without an entry here makes ShowTokens refuse the whole offer.
    /// </summary>
    public Dictionary<AbilityType, Material> tokenMaterials = [];

    /// <summary>
    /// Seconds of hovering gathered so far: Update raises it over a token, lowers it elsewhere and
    /// keeps it within 0..maxInfoTime.
    /// </summary>
    public float infoTimer;
    public float maxInfoTime = 1f;
    public float showableTime = 0.5f;
    public bool isShowingInfo;
    /// <summary>
    /// When false, Update stops writing hoveredToken, so a token set from elsewhere stays described
    /// and the box follows that token instead of the pointer.
    /// </summary>
    public bool isPointerInfoEnabled = true;
    public bool isShowingTokens;
    public readonly LotterySystem lotterySystem = new();
    public readonly ReactiveProperty<System?> hoveredToken = new(null);

    public LocalizationService? localizationService;
    public IPublisher<OnShownAbilityToken>? pubOnShownAbilityToken;
    public IPublisher<OnHideAbilityTokens>? pubOnHideAbilityTokens;

    private CanvasGroup? _infoCanvasGroup;
    private Tweener<float>? _infoFadeTweener;
    private Sequence? _lightSequence;
    private AbilityType[] offeredTypes = [];
    /// <summary>
    /// Lets the subscription in Start skip a token whose text is already set. ShowInfo sets the
    /// text again on opening, which covers a token that has been given another ability since.
    /// </summary>
    private System? lastDescribedToken;
    private IDisposable? hoverSub;

    /// <summary>
    /// Inactive parents are searched too, because the box is switched off after each fade-out. A
    /// failed search is not remembered and runs again on the next read.
    /// </summary>
    public CanvasGroup? infoCanvasGroup => _infoCanvasGroup ??= infoText?.GetComponentInParent<CanvasGroup>(includeInactive: true);

    /// <summary>The text the description label shows now.</summary>
    public string descriptionText { get; private set; } = "";

    private static Manager? manager => ScriptManager.abilityManager;

    /// <summary>A game without texts shows the keys themselves.</summary>
    [Inject]
    public void Construct(IObjectResolver resolver, IPublisher<OnShownAbilityToken> onShown, IPublisher<OnHideAbilityTokens> onHide)
    {
        localizationService = resolver.TryResolve<LocalizationService>(out var texts) ? texts : null;
        pubOnShownAbilityToken = onShown;
        pubOnHideAbilityTokens = onHide;
    }

    /// <summary>
    /// Changes the text when the pointer slides from one token to another while the box is open;
    /// ShowInfo returns early in that case and would leave the old text.
    /// </summary>
    protected override void Start() =>
        hoverSub = hoveredToken.Where(token => token is not null && token != lastDescribedToken).Subscribe(SetDescription!);

    /// <summary>
    /// Runs the lottery now and starts the tokens appearing. False, with the reason logged, when an offered ability
    /// has no token face: the ability step is then skipped rather than waiting for a pick that cannot come.
    /// </summary>
    public bool ShowTokens(AbilityType[]? unusedTypes)
    {
        // Taken before the draw, so that curAllHandValues shows the hands as they stood for this
        // offer.
        UpdateLotteryFields();
        var types = ChooseTypes(unusedTypes);
        // Checked before anything is shown or stored, so a refusal leaves offeredTypes and
        // isShowingTokens as they were. The None of an exhausted bag is refused here as well,
        // unless it has a material.
        foreach (var type in types)
        {
            if (!tokenMaterials.ContainsKey(type))
            {
                Log.Error($"The ability {type} has no token face; no tokens are offered.");
                return false;
            }
        }
        // Stored before the tokens appear, since SetLightPosition and GetTokenTypes rely on it.
        offeredTypes = types;
        GenerateTokens(types).Forget("Showing the ability tokens");
        PlayLightMoving();
        isShowingTokens = true;
        return true;
    }

    public void UpdateLotteryFields() => lotterySystem.UpdateHandValues();

    /// <summary>The developer's test tokens take the place of the lottery's draws, a renewal's included.</summary>
    public AbilityType[] ChooseTypes(AbilityType[]? unusedTypes)
    {
        if (ScriptManager.testController is { } test && test.CanUseTestTokens())
        {
            var testTypes = test.GetTestTokenTypes();
            // Five test types are cut to the first three; two stay two, and the offer then shows
            // two tokens. The unused types are not considered on this path.
            return testTypes[..Math.Min(TokenCount, testTypes.Length)];
        }
        return GetChosenAbilities(Candidates(unusedTypes));
    }

    public AbilityType[] GetChosenAbilities(BaseSystem[] allAbilities) => lotterySystem.Draw(allAbilities);

    /// <summary>
    /// Works on a copy, so removing types leaves the manager's own collection intact. A null
    /// argument excludes nothing; the ability manager must already exist.
    /// </summary>
    public static BaseSystem[] Candidates(AbilityType[]? unusedTypes)
    {
        var candidates = new List<BaseSystem>(manager!.allAbilitySystems);
        foreach (var type in unusedTypes ?? [])
        {
            candidates.RemoveAll(a => a.abilityType == type);
        }
        return [.. candidates];
    }

    /// <summary>A failure part-way hides what was shown and closes the offer, so the step does not wait for a pick.</summary>
    public async Task GenerateTokens(AbilityType[] types)
    {
        try
        {
            for (var i = 0; i < types.Length; i++)
            {
                var place = tokenPlaces[i]!;
                if (ScriptManager.bloodPoolSystem is { } bloods)
                {
                    // The token starts only after the blood has reached its spawn point,
                    // SpawnHeight above the place, where the fall begins. Without a blood pool the
                    // token starts at once.
                    await bloods.CallOneBlood().MoveToAbilitySpawn(place.Position + Vector3.UnitY * System.SpawnHeight);
                }
                var token = baseAbilityTokens[i];
                token.GameObject.SetActive(true);
                // Clickability is cleared first because the token objects are reused; the show
                // animation gives it back on landing. Type and face are set before the fall so
                // that the token never appears with those of the last offer.
                token.SetClickable(false).SetAbilityType(types[i]).SetMaterial(tokenMaterials[types[i]]).PlayShowAnimation();
                pubOnShownAbilityToken?.Publish(new OnShownAbilityToken(i, types[i]));
                await Delay.Milliseconds(TokenSpacingMs);
            }
        }
        catch (Exception)
        {
            // Tokens already active slide away, and the exception is thrown on so that it still
            // reaches whoever observes the task.
            HideAllTokens();
            StopLightMoving();
            isShowingTokens = false;
            throw;
        }
    }

    /// <summary>
    /// ExceptSelected is the case that ends the offer. The other two slide tokens away but leave
    /// the light and isShowingTokens alone.
    /// </summary>
    public void HideCoins(HideType hideType, AbilityType selectedAbility)
    {
        switch (hideType)
        {
            case HideType.AllOfThem:
                HideAllTokens();
                break;
            case HideType.JustSelected:
                HideSelectedToken(selectedAbility);
                break;
            case HideType.ExceptSelected:
                // The light must be paused before SetLightPosition places it, or the running
                // sequence would carry it off again.
                StopLightMoving();
                HideTokensExceptSelected(selectedAbility);
                SetLightPosition(selectedAbility);
                isShowingTokens = false;
                break;
        }
    }

    /// <summary>
    /// The message goes out once per call, as the slide starts rather than when it ends.
    /// </summary>
    public void HideTokensExceptSelected(AbilityType selectedAbility)
    {
        HideWhere(token => token.abilityType != selectedAbility);
        ScriptManager.soundController?.Play(SFX.AbilityToken, 1);
        pubOnHideAbilityTokens?.Publish(new OnHideAbilityTokens());
    }

    public void HideSelectedToken(AbilityType selectedAbility) => HideWhere(token => token.abilityType == selectedAbility);

    public void HideAllTokens() => HideWhere(_ => true);

    /// <summary>The ability of the first shown token whose box the ray through the screen point crosses, else None.</summary>
    public AbilityType GetClickedTokenAbility(Vector2 pointerPos) => TokenAt(pointerPos)?.abilityType ?? AbilityType.None;

    /// <summary>
    /// Holds once each token in the array has landed, so a pick cannot be made while one is still
    /// falling. An empty array gives false, although the loop finds nothing against it.
    /// </summary>
    public bool IsClickableTokens()
    {
        foreach (var token in baseAbilityTokens)
        {
            if (!token.IsClickable())
            {
                return false;
            }
        }
        return baseAbilityTokens.Length > 0;
    }

    public bool IsShowingTokens() => isShowingTokens;

    /// <summary>
    /// Passing false hides no token, but it makes the next Update close the description and lets
    /// WaitCloseInfo finish.
    /// </summary>
    public void SetIsShowingTokens(bool value) => isShowingTokens = value;

    public AllHandValues GetAllHandValues() => lotterySystem.curAllHandValues;

    /// <summary>The types of the current offer in token order.</summary>
    public AbilityType[] GetTokenTypes() => [.. offeredTypes];

    public void SetPointerInfoEnabled(bool enabled) => isPointerInfoEnabled = enabled;

    public void SetMaxInfoTime(float newTime) => maxInfoTime = newTime;

    /// <summary>
    /// During an offer the next Update adds or subtracts its frame time and clamps the result, so a
    /// value above maxInfoTime does not last.
    /// </summary>
    public void SetInfoTimer(float newTime) => infoTimer = newTime;

    public void SetTextPosAtTransform(Transform target)
    {
        if (Camera.Main is { } camera)
        {
            var screen = camera.WorldToScreenPoint(target.Position);
            PlaceInfoAt(new Vector2(screen.X, screen.Y));
        }
    }

    /// <summary>An offer that has closed closes its description too, so a key released after the pick does not wait for the next offer.</summary>
    public Task WaitCloseInfo() => Delay.Until(() => infoTimer < showableTime - CloseMargin || !isShowingTokens);

    public void PlayLightMoving()
    {
        if (tokenLight is null)
        {
            return;
        }
        // Built on the first call and then reused, so the places' positions at that moment fix the
        // path for later offers too.
        _lightSequence ??= BuildLightSequence(tokenLight.Transform);
        _lightSequence.Restart();
        _lightSequence.Play();
    }

    /// <summary>
    /// Paused rather than killed, because PlayLightMoving restarts the same sequence.
    /// </summary>
    public void StopLightMoving() => _lightSequence?.Pause();

    /// <summary>
    /// Looks through the tokens of the current offer and takes the first with this type. A type
    /// that is not on offer is logged and the light stays where it is.
    /// </summary>
    public void SetLightPosition(AbilityType selectedAbility)
    {
        for (var i = 0; i < offeredTypes.Length; i++)
        {
            if (baseAbilityTokens[i].abilityType == selectedAbility)
            {
                if (tokenLight is not null)
                {
                    tokenLight.Transform.Position = tokenPlaces[i]!.Position + heightVector;
                }
                return;
            }
        }
        Log.Error("Didn't find CoinPlaceT as selectedAbility");
    }

    protected override void Update()
    {
        // With the offer closed, hovering is no longer read and the timer stands still; CloseInfo
        // starts its fade once and then returns early.
        if (!isShowingTokens)
        {
            CloseInfo();
            return;
        }
        var pointer = ScriptManager.inputController?.GetPointerPos();
        if (isPointerInfoEnabled)
        {
            hoveredToken.Value = pointer is { } point ? TokenAt(point) : null;
        }
        var delta = GameHost.Current.Clock.DeltaTime;
        // With showableTime 0.5 and maxInfoTime 1, half a second over a token opens the box. From
        // a full timer it takes another half second away from the tokens to close it, so crossing
        // a gap between them does not make it flicker.
        infoTimer = Math.Clamp(infoTimer + (hoveredToken.Value is null ? -delta : delta), 0f, maxInfoTime);
        if (infoTimer >= showableTime)
        {
            ShowInfo();
        }
        else
        {
            CloseInfo();
        }
        // The box stays active during its fade-out, so it keeps following until it has vanished.
        if (infoCanvasGroup is not { } box || !box.GameObject.ActiveSelf)
        {
            return;
        }
        if (isPointerInfoEnabled && pointer is { } at)
        {
            PlaceInfoAt(at);
        }
        else if (!isPointerInfoEnabled && hoveredToken.Value is { } held)
        {
            // A key's description rides on its token, which may still be falling into place.
            SetTextPosAtTransform(held.Transform);
        }
    }

    protected override void OnDestroy()
    {
        hoverSub?.Dispose();
        hoveredToken.Dispose();
    }

    /// <summary>
    /// Called on every update while the timer is high enough, so it acts just on the change from
    /// closed to open. Without a hovered token it does nothing, even if the timer is still above
    /// the threshold.
    /// </summary>
    private void ShowInfo()
    {
        if (isShowingInfo || hoveredToken.Value is not { } token)
        {
            return;
        }
        SetDescription(token);
        isShowingInfo = true;
        FadeInfo(0f, 1f);
    }

    private void CloseInfo()
    {
        if (!isShowingInfo)
        {
            return;
        }
        isShowingInfo = false;
        FadeInfo(1f, 0f);
    }

    private void FadeInfo(float from, float to)
    {
        if (infoCanvasGroup is not { } group)
        {
            return;
        }
        // Switched on before the tween starts, since the previous fade-out left the box inactive.
        group.GameObject.SetActive(true);
        // One tweener serves both directions, with its ends replaced below on each call. The
        // completion callback reads isShowingInfo when the fade ends: true keeps the box active,
        // false switches it off.
        _infoFadeTweener ??= Tween.To(() => group.Alpha, a => group.Alpha = a, to, DescriptionFade).SetEase(Ease.Linear).SetAutoKill(false)
            .OnComplete(() => group.GameObject.SetActive(isShowingInfo));
        _infoFadeTweener.ChangeValues(from, to);
        _infoFadeTweener.Restart();
        _infoFadeTweener.Play();
    }

    /// <summary>
    /// Falls back to the type's name both when there is no localization service and when the
    /// service returns null.
    /// </summary>
    private void SetDescription(System token)
    {
        lastDescribedToken = token;
        var key = token.abilityType.ToString();
        descriptionText = localizationService?.GetText(key) ?? key;
        if (infoText is not null)
        {
            infoText.Text = descriptionText;
        }
    }

    /// <summary>The description sits above the point, clear of the pointer, and is kept whole inside the canvas.</summary>
    private void PlaceInfoAt(Vector2 screenPoint)
    {
        // Leaves the box where it was when there is no box or canvas, or when the point cannot be
        // mapped onto the canvas.
        if (infoCanvasGroup?.GetComponent<RectTransform>() is not { } box || gameCanvas is null || !gameCanvas.ScreenPointToLocal(screenPoint, out var local))
        {
            return;
        }
        var bounds = gameCanvas.Rect;
        var half = box.Size / 2f;
        // The limits apply to the box's centre. For a canvas from -400 to 400 and a box 300 wide,
        // x stays within -234..234. A box 900 wide would give a lower limit of 66 and an upper one
        // of -66; Math.Max raises the upper to 66, because Math.Clamp throws when the minimum
        // exceeds the maximum.
        var x = Math.Clamp(local.X, bounds.X + half.X + InfoMargin, Math.Max(bounds.X + half.X + InfoMargin, bounds.X + bounds.Width - half.X - InfoMargin));
        // Adding half the height to InfoLift puts the lower edge, not the centre, 60 units above
        // the point.
        var y = Math.Clamp(local.Y + InfoLift + half.Y, bounds.Y + half.Y + InfoMargin, Math.Max(bounds.Y + half.Y + InfoMargin, bounds.Y + bounds.Height - half.Y - InfoMargin));
        box.Transform.LocalPosition = new Vector3(x, y, 0f);
    }

    /// <summary>
    /// The first hit in array order wins, not the nearest to the camera. Inactive tokens are passed
    /// over.
    /// </summary>
    private System? TokenAt(Vector2 pointerPos)
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }
        var ray = camera.ScreenPointToRay(new Vector3(pointerPos, 0f));
        foreach (var token in baseAbilityTokens)
        {
            if (token.GameObject.ActiveSelf && RayBox.Crosses(ray, token.clickBounds))
            {
                return token;
            }
        }
        return null;
    }

    /// <summary>
    /// Hidden tokens are skipped, so they do not run the slide and its callbacks again.
    /// </summary>
    private void HideWhere(Func<System, bool> pick)
    {
        foreach (var token in baseAbilityTokens)
        {
            if (token.GameObject.ActiveSelf && pick(token))
            {
                token.PlayHideAnimation();
            }
        }
    }

    private Sequence BuildLightSequence(Transform light)
    {
        // A local function, so each stop is computed from its place while the sequence is being
        // built.
        Vector3 Above(int i) => tokenPlaces[i]!.Position + heightVector;
        light.Position = Above(1);
        var sequence = Tween.Sequence().SetAutoKill(false);
        sequence.AppendInterval(LightPause);
        sequence.Append(light.Move(Above(0), LightMove).SetEase(Ease.OutCubic));
        sequence.Append(light.Move(Above(1), LightMove).SetEase(Ease.OutCubic));
        sequence.AppendInterval(LightPause);
        sequence.Append(light.Move(Above(2), LightMove).SetEase(Ease.OutCubic));
        sequence.Append(light.Move(Above(1), LightMove).SetEase(Ease.OutCubic));
        // The path 1, 0, 1, 2, 1 ends where it began, so the endless loop has no jump. One round
        // takes 2 x 0.3 + 4 x 0.6 = 3 seconds.
        return sequence.SetLoops(-1);
    }
}
