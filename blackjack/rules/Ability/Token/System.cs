/*
 * Holds one token's ability and clickability and plays its fall and its slide away. The setters
 * return the token, so Controller can chain them and end with PlayShowAnimation. Clickability
 * follows the animations: it comes on when the fall completes and goes off when the slide starts.
 * The tweens are built on first use and restarted afterwards, which is why they are kept from
 * being killed on completion.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Ability.Token;

/// <summary>One token on the table: it falls spinning onto its place, becomes clickable, and slides away when hidden.</summary>
public sealed class System : Component
{
    public const float SpawnHeight = 3.5f;
    public const float ShowDuration = 0.6f;
    public const float HideDistance = 2.5f;
    public const float HideDuration = 0.5f;
    public const int LandSoundDelayMs = 500;

    public AbilityType abilityType;
    public bool isClickable;
    private MeshRenderer? _meshRenderer;
    private Tween? showRotTweener;
    private Tweener<float>? showMoveYTweener;
    private Tweener<float>? hideMoveZTweener;

    /// <summary>
    /// Inactive children are searched too, so the face is found while the token is hidden.
    /// </summary>
    public MeshRenderer meshRenderer => _meshRenderer ??= GetComponentInChildren<MeshRenderer>(includeInactive: true)!;

    /// <summary>The box that clicks and hovering test: the face's world bounds.</summary>
    public Bounds clickBounds => meshRenderer.Bounds;

    public void PlayShowAnimation()
    {
        // Puts the token back above its place, because an earlier slide left it shifted along Z.
        // This must come before the tweens are built or restarted.
        Transform.LocalPosition = new Vector3(0f, SpawnHeight, 0f);
        Transform.LocalRotation = Quaternion.Identity;
        if (showRotTweener is null)
        {
            // The rotation carries the callbacks for both tweens; the fall has the same duration,
            // so clicks are allowed just as the token lands.
            showRotTweener = Transform.Rotate(new Vector3(0f, 0f, 360f), ShowDuration, RotateMode.WorldAxisAdd)
                .SetEase(Ease.InBack).SetAutoKill(false)
                .OnPlay(() => ScriptManager.soundController?.Play(SFX.AbilityToken, LandSoundDelayMs, 0))
                .OnComplete(() => SetClickable(true));
            showMoveYTweener = Transform.LocalMoveY(0f, ShowDuration).SetEase(Ease.InBack).SetAutoKill(false);
        }
        showRotTweener.Restart();
        showRotTweener.Play();
        showMoveYTweener!.Restart();
        showMoveYTweener.Play();
    }

    public void PlayHideAnimation()
    {
        // The target is fixed on the first call: from Z 0, where the show animation puts the
        // token, it is -2.5. Deactivating the object at the end is what makes Controller's later
        // searches and hides skip it.
        hideMoveZTweener ??= Transform.LocalMoveZ(Transform.LocalPosition.Z - HideDistance, HideDuration).SetEase(Ease.Linear).SetAutoKill(false)
            .OnPlay(() => SetClickable(false))
            .OnComplete(() => GameObject.SetActive(false));
        hideMoveZTweener.Restart();
        hideMoveZTweener.Play();
    }

    public System SetClickable(bool clickable)
    {
        isClickable = clickable;
        return this;
    }

    public System SetAbilityType(AbilityType type)
    {
        abilityType = type;
        return this;
    }

    public System SetMaterial(Material material)
    {
        meshRenderer.SharedMaterial = material;
        return this;
    }

    public bool IsClickable() => isClickable;
}
