/*
 * Draws a coin face and animates the coin landing on it, as two separate steps. GenerateFlipResult
 * only decides, depending on the coin type; FlipTheCoin takes a face and plays the matching motion
 * and sounds. SetFlipCoinType changes both the odds and the textures, and Start applies the
 * initial type. The coin's transform and material are reused, so a new flip kills the running one.
 */
using System.Numerics;
using Quorvex.BlackJack.Sound;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Visual.FlipCoin;

/// <summary>The coin that settles a drawn duel: it draws its face, then rises between the two heroes, turns and lands on it.</summary>
public sealed class Controller : Component
{
    public const float duration = 0.4f;
    public const float closeDelaySec = 1f;
    public const string Albedo = "_Albedo";
    public const string Normal = "_Normal";
    public const string Smoothness = "_SmoothnessTexture";

    public Transform? flippingCoinT;
    public Renderer? flippingCoinRenderer;
    public Material? flippingCoinMat;
    public Texture?[] defaultTextures = new Texture?[3];
    public Texture?[] winnerTextures = new Texture?[3];

    private Sequence? flipSequence;

    public FlipCoinType usingCoinType { get; private set; } = FlipCoinType.Default;

    public float height { get; private set; }

    public int flipCount { get; private set; }

    /// <summary>
    /// Whole turns plus or minus a quarter turn decide which face shows. With 2 turns Star ends at
    /// 810 degrees and Skull at 630.
    /// </summary>
    public static float EndAngle(FlipResult face, int flipCount) => face switch
    {
        FlipResult.Star => flipCount * 360f + 90f,
        FlipResult.Skull => flipCount * 360f - 90f,
        _ => throw new System.Diagnostics.UnreachableException($"Unmatched flip result {face}."),
    };

    public FlipResult GenerateFlipResult()
    {
        if (usingCoinType == FlipCoinType.Winning)
        {
            return FlipResult.Star;
        }
        // A draw of 1 to 3 gives Skull and a higher one Star.
        return GameRandom.Source.Range(1, 9) <= 3 ? FlipResult.Skull : FlipResult.Star;
    }

    public void SetFlipCoinType(FlipCoinType coinType)
    {
        usingCoinType = coinType;
        // Both arrays need three slots in the order albedo, normal, smoothness.
        var textures = coinType == FlipCoinType.Winning ? winnerTextures : defaultTextures;
        flippingCoinMat?.SetTexture(Albedo, textures[0]);
        flippingCoinMat?.SetTexture(Normal, textures[1]);
        flippingCoinMat?.SetTexture(Smoothness, textures[2]);
    }

    public void FlipTheCoin(Gambler.Controller allyGambler, Gambler.Controller enemyGambler, FlipResult flipResult)
    {
        // Without a transform or material nothing happens, and the sounds are skipped too.
        if (flippingCoinT is not { } coin || flippingCoinMat is not { } material)
        {
            return;
        }
        flipSequence?.Kill();
        height = GameRandom.Source.Range(2f, 3f);
        flipCount = GameRandom.Source.Range(2, 4);
        var endX = EndAngle(flipResult, flipCount);
        // The hero positions are read once, at the call; later movement does not shift the coin.
        var ally = allyGambler.heroSystem.GetController().mainPosition;
        var enemy = enemyGambler.heroSystem.GetController().mainPosition;
        void Alpha(float a) => material.Color = material.Color.WithAlpha(a);
        var sequence = Tween.Sequence();
        sequence.AppendCallback(() =>
        {
            if (flippingCoinRenderer is { } renderer)
            {
                renderer.SortingLayerName = "Hero";
                renderer.SortingOrder = 1;
            }
            // Made transparent before the object is activated, so the coin fades in instead of
            // popping up.
            Alpha(0f);
            // Halfway between the heroes on the ground plane: X at -2 and 4 gives 1.
            coin.Position = new Vector3((ally.X + enemy.X) / 2f, 0.2f, (ally.Z + enemy.Z) / 2f);
            // The end angle counts from zero, so what the last flip left is cleared.
            coin.Rotation = Quaternion.Identity;
            coin.GameObject.SetActive(true);
        });
        // The fade-in takes 1 s while the motion joined to it takes 0.8 s, so the coin rests
        // briefly before the pause. With the 1 s pause and 0.25 s fade-out the whole flip lasts
        // 2.25 s.
        sequence.Append(Tween.To(() => material.Color.A, Alpha, 1f, 1f));
        // Two yoyo loops of 0.4 s take the coin up and back to its starting height.
        sequence.Join(coin.MoveY(height, duration).SetLoops(2, LoopType.Yoyo));
        // The end angle exceeds a full turn, so the mode must keep the extra turns. Its 0.8 s
        // match the rise and fall, and on landing the sorting order drops from 1 to -1.
        sequence.Join(coin.Rotate(new Vector3(endX, 0f, 0f), 2f * duration, RotateMode.FastBeyond360).SetEase(Ease.Linear)
            .OnComplete(() => flippingCoinRenderer?.SortingOrder = -1));
        sequence.AppendInterval(closeDelaySec);
        sequence.Append(Tween.To(() => material.Color.A, Alpha, 0f, 0.25f));
        sequence.AppendCallback(() => coin.GameObject.SetActive(false));
        ScriptManager.soundController?.Play(SFX.StartFlipCoin);
        // The landing sound comes at 750 ms, just before the coin is down at 800 ms; a change to
        // the duration needs this delay changed too.
        ScriptManager.soundController?.Play(SFX.EndFlipCoin, 750, null);
        flipSequence = sequence;
        sequence.Play();
    }

    /// <summary>
    /// Puts the textures of the current type on the material before any explicit change of type.
    /// </summary>
    protected override void Start() => SetFlipCoinType(usingCoinType);
}
