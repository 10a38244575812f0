/*
 * Shows a hit's damage as one reusable floating text, with an optional sword picture beside it.
 * ShowDamageNumber resets the text, then builds and plays a sequence of rise, pause and fade that
 * finally deactivates it. A new hit kills the running sequence, so only the latest number is
 * shown.
 */
using System.Globalization;
using System.Numerics;
using Quorvex.BlackJack.Hero;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Visual;

/// <summary>The floating number of a hit: it rises and grows by the attack tier, then fades; "Miss" for no damage.</summary>
public sealed class DamageNumberController : Component
{
    /// <summary>
    /// The offset is 1.8 units long, with Z twice Y.
    /// </summary>
    public static readonly Vector3 Rise = new(0f, 0.80498445f, 1.6099689f);

    public TextMesh? damageNumberText;

    private SpriteRenderer? _swordImage;
    private Sequence? damageNumberSequence;
    /// <summary>
    /// Cloned because the invariant culture's format is read-only and the group separator is
    /// changed below.
    /// </summary>
    private readonly NumberFormatInfo numberFormat = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();

    /// <summary>
    /// Looked up on first use from the text's first child; a null result is not remembered and is
    /// looked up again next time.
    /// </summary>
    private SpriteRenderer? swordImage => _swordImage ??= damageNumberText?.Transform.Children.Count > 0
        ? damageNumberText.Transform.Children[0].GameObject.GetComponent<SpriteRenderer>()
        : null;

    public static string DamageText(int amount, NumberFormatInfo format) => amount == 0 ? "Miss" : amount.ToString("N0", format);

    public static float PeakScale(AnimType attackType) => attackType switch
    {
        AnimType.BasicAttack => 1.1f,
        AnimType.HeavyAttack => 1.2f,
        AnimType.UltimateAttack => 1.3f,
        _ => 1f,
    };

    public void ShowDamageNumber(Vector3 startPosition, int amount, AnimType attackType)
    {
        if (damageNumberText is not { } text)
        {
            return;
        }
        damageNumberSequence?.Kill();
        // Groups thousands with a dot, so 12500 reads "12.500".
        numberFormat.NumberGroupSeparator = ".";
        var sword = swordImage;
        sword?.Color = sword.Color.WithAlpha(1f);
        text.Color = text.Color.WithAlpha(1f);
        text.Text = DamageText(amount, numberFormat);
        var t = text.Transform;
        // An earlier run may have left the text shrunken, faded or displaced, so scale, alpha and
        // position are reset before it is activated.
        t.LocalScale = Vector3.One;
        t.Position = startPosition;
        text.GameObject.SetActive(true);
        var sequence = Tween.Sequence();
        // Rise and growth run together for 0.75 s, the number holds until 1.25 s, and fade and
        // shrink end at 1.75 s.
        sequence.Append(t.Move(startPosition + Rise, 0.75f).SetEase(Ease.OutQuint));
        sequence.Join(t.Scale(PeakScale(attackType), 0.75f).SetEase(Ease.OutQuint));
        sequence.AppendInterval(0.5f);
        // The first fade must be appended to start after the pause; whatever follows joins it.
        // Without a sword the text's fade takes that place.
        if (sword is not null)
        {
            sequence.Append(Tween.To(() => sword.Color.A, a => sword.Color = sword.Color.WithAlpha(a), 0f, 0.5f));
            sequence.Join(Tween.To(() => text.Color.A, a => text.Color = text.Color.WithAlpha(a), 0f, 0.5f));
        }
        else
        {
            sequence.Append(Tween.To(() => text.Color.A, a => text.Color = text.Color.WithAlpha(a), 0f, 0.5f));
        }
        // Hiding hangs on this tween, which lasts as long as the fade, so the text is gone only
        // once transparent.
        sequence.Join(t.Scale(0.9f, 0.5f).OnComplete(() => text.GameObject.SetActive(false)));
        damageNumberSequence = sequence;
        sequence.Play();
    }
}
