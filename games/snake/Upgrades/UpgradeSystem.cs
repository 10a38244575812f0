/*
 * Keeps ability levels, their summed extras and the diamonds in the preferences store, and treats
 * the store as the single source for what the screen shows. Start fills the buttons and binds each
 * to LevelUp, which checks diamonds and cap, writes the purchase, saves, and then redraws from the
 * stored values. GetAbilityValue adds the stored extra to the base value for other classes, such
 * as SnakeMovement at the start of a run. Buttons are matched to abilities by their Name, so that
 * must equal the ability's key.
 */
using System.Globalization;
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Storage;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>
/// The snake's six abilities: each one's value is its base value plus the extra its bought levels stored; one
/// level adds the entry of the current difficulty tier in the ability's table of eight. On the start screen one
/// button per ability buys a level for a diamond, up to the displayed level.
/// </summary>
public class UpgradeSystem : Component
{
    public const string MaxText = "Max";
    public const string LevelPrefix = "LvL ";
    public const string DefaultComment = "Comment of Upgrade";

    public Button[] buttons = [];
    public TextLabel? diamondCount;
    public GameObject? diamond;
    public TextLabel? commentTitle;

    public float baseDoubleValue;
    public float baseMagnetValue;
    public float baseHearthValue;
    public float baseSpeedValue;
    public float baseSnakeSizeValue;
    public float baseBigHealthsValue;

    public float[] perLvlDoubleValues = new float[8];
    public float[] perLvlMagnetValues = new float[8];
    public float[] perLvlHearthValues = new float[8];
    public float[] perLvlSpeedValues = new float[8];
    public float[] perLvlSnakeSizeValues = new float[8];
    public float[] perLvlBigHealthsValues = new float[8];

    /// <summary>The base value plus the stored extra; 0 for a name that is no ability.</summary>
    public float GetAbilityValue(string ability)
    {
        // NaN marks an unknown name, because 0 can be a real base value to which an extra must
        // still be added.
        var baseValue = ability switch
        {
            SnakeKeys.Speed => baseSpeedValue,
            SnakeKeys.Magnet => baseMagnetValue,
            SnakeKeys.Double => baseDoubleValue,
            SnakeKeys.Hearth => baseHearthValue,
            SnakeKeys.SnakeSize => baseSnakeSizeValue,
            SnakeKeys.BigHealths => baseBigHealthsValue,
            _ => float.NaN,
        };
        // A base of 5 with a stored extra of 1.5 gives 6.5.
        return float.IsNaN(baseValue) ? 0f : baseValue + UserData.Preferences.GetFloat(SnakeKeys.ExtraValueOf + ability);
    }

    protected override void Start()
    {
        ShowDiamonds();
        foreach (var button in buttons)
        {
            // A local of the loop body, so each listener keeps its own ability instead of sharing
            // one.
            var ability = button.Name;
            ShowLevel(button, ability);
            button.OnClick.AddListener(() => LevelUp(ability));
            if (ability == SnakeKeys.SnakeSize)
            {
                ShowSnakeSize(button);
            }
        }
    }

    /// <summary>Buys one level of the ability for a diamond; refused with a sound and a pulse without diamonds or at the cap.</summary>
    public void LevelUp(string ability)
    {
        var store = UserData.Preferences;
        var sounds = GameManager.soundSystem;
        // Diamonds are checked before the cap, so a player who fails both sees just the diamond
        // pulse.
        if (store.GetInt(SnakeKeys.Diamond) <= 0)
        {
            sounds.PlayOneShotFromList(SoundSystem.Error);
            UiPulse.Pulse(diamond?.Transform, 1.3f, 0.15f);
            return;
        }
        // Stays null when no button bears the name; the purchase still goes through, and just the
        // button's display and effects are skipped.
        Button? selected = null;
        foreach (var b in buttons)
        {
            if (b.Name == ability)
            {
                selected = b;
            }
        }
        var level = store.GetInt(ability);
        // The cap is one above the stored level: at 3, an ability can go from 3 to 4 and is then
        // refused.
        var cap = store.GetInt(SnakeKeys.Level) + 1;
        if (level >= cap)
        {
            sounds.PlayOneShotFromList(SoundSystem.Error);
            UiPulse.Pulse(selected?.Transform.Find("LevelCount"), 1.5f, 0.15f);
            return;
        }
        // Level, extra and diamond are written together before Save, and the redraws come after,
        // since they read the store again.
        store.SetInt(ability, level + 1);
        var key = SnakeKeys.ExtraValueOf + ability;
        // The extra is a running sum, not level times amount, so a level keeps what it gave when
        // later ones give something else: 0.5 and then 0.3 make 0.8.
        store.SetFloat(key, store.GetFloat(key) + LevelProperties.GetLevelingValueOfPower(ability));
        store.SetInt(SnakeKeys.Diamond, store.GetInt(SnakeKeys.Diamond) - 1);
        store.Save();
        ShowDiamonds();
        GameManager.menu.ShowCounters();
        if (selected is not null)
        {
            ShowLevel(selected, ability);
        }
        if (ability == SnakeKeys.SnakeSize)
        {
            // SnakeMovement takes this ability in CreateStartingSize, so a level bought afterwards
            // has to be added to the live snake here. The cast drops any fraction.
            GameManager.snakeMovement.AddBodyPart((int)LevelProperties.GetLevelingValueOfPower(ability));
        }
        if (selected is not null)
        {
            PurchaseEffects(selected, ability);
        }
        ShowComment(ability);
    }

    public static string CommentOf(string ability) => ability switch
    {
        SnakeKeys.Speed => "More Time \n Speed Power",
        SnakeKeys.Magnet => "More Time \n Magnet Power",
        SnakeKeys.Double => "More Time \n Double Foods",
        SnakeKeys.Hearth => "More Life \n Heart Power",
        SnakeKeys.SnakeSize => "Longer \n Snake Length",
        SnakeKeys.BigHealths => "More Time \n Big Foods",
        _ => DefaultComment,
    };

    /// <summary>Plain numbers for the snake's length and the heart, seconds with one decimal for the power times.</summary>
    public string FormatValue(string ability)
    {
        // A heart value of 1.25 shows as "1.25" and a length of 3 as "3", while a time of 6 shows
        // as "6.0s". The invariant culture keeps the point as separator.
        var value = GetAbilityValue(ability);
        return ability is SnakeKeys.SnakeSize or SnakeKeys.Hearth
            ? value.ToString("0.##", CultureInfo.InvariantCulture)
            : value.ToString("0.0", CultureInfo.InvariantCulture) + "s";
    }

    private void ShowDiamonds()
    {
        if (diamondCount is not null)
        {
            diamondCount.Text = UserData.Preferences.GetInt(SnakeKeys.Diamond).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowLevel(Button button, string ability)
    {
        var store = UserData.Preferences;
        var level = store.GetInt(ability);
        // Uses the same cap as LevelUp, and the two must change together: at stored level 3,
        // ability level 3 shows "LvL 3" and 4 shows "Max".
        SetText(button.Transform.Find("LevelCount"), level < store.GetInt(SnakeKeys.Level) + 1 ? LevelPrefix + level.ToString(CultureInfo.InvariantCulture) : MaxText);
        SetText(button.Transform.Find("Property"), FormatValue(ability));
    }

    /// <summary>
    /// Shows whole balls, cut the same way as in CreateStartingSize. A missing child becomes null,
    /// which SetText ignores.
    /// </summary>
    private void ShowSnakeSize(Button button) =>
        SetText(button.Transform.Find("Power")?.Find("Count"), ((int)GetAbilityValue(SnakeKeys.SnakeSize)).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Does nothing without a transform or a label, so a button may lack some of its text fields.
    /// </summary>
    private static void SetText(Transform? at, string text)
    {
        if (at?.GameObject.GetComponent<TextLabel>() is { } label)
        {
            label.Text = text;
        }
    }

    private void PurchaseEffects(Button button, string ability)
    {
        GameManager.soundSystem.PlayOneShotFromList(SoundSystem.LevelUp);
        var t = button.Transform;
        var plus = t.Find("Plus")?.GameObject.GetComponent<Image>();
        var gradient = t.Find("GradientBG")?.GameObject.GetComponent<Image>();
        if (plus is not null)
        {
            // Set before the tween so that it starts from 0.5 whatever an earlier effect left; two
            // yoyo loops go to 1 and back.
            plus.Alpha = 0.5f;
            plus.Fade(1f, 0.25f).SetLoops(2, LoopType.Yoyo).SetTarget(plus.GameObject);
        }
        if (gradient is not null)
        {
            // The yoyo returns to its starting value, so this is also the resting alpha: 0.294 at
            // even sibling positions, 0.156 at odd ones.
            gradient.Alpha = t.GetSiblingIndex() % 2 == 0 ? 0.294f : 0.156f;
            gradient.Transform.LocalScale = Vector3.One;
            gradient.Fade(0.3f, 0.25f).SetLoops(2, LoopType.Yoyo).SetTarget(gradient.GameObject);
            gradient.Transform.ScaleY(6.5f, 0.25f).SetLoops(2, LoopType.Yoyo).SetTarget(gradient.GameObject);
        }
        UiPulse.Pulse(t.Find("LevelCount"), 1.75f, 0.25f);
        UiPulse.Pulse(t.Find("Power"), 1.25f, 0.25f);
        UiPulse.Pulse(t.Find("Plus"), 1.5f, 0.25f);
        UiPulse.Pulse(t.Find("Property"), 1.25f, 0.25f);
        // ShowLevel does not touch the ball count on the button, so it is refreshed here.
        if (ability == SnakeKeys.SnakeSize)
        {
            ShowSnakeSize(button);
        }
    }

    private void ShowComment(string ability)
    {
        if (commentTitle is null)
        {
            return;
        }
        commentTitle.Text = CommentOf(ability);
        // Starts invisible, fades in for 0.6 s and out for 0.6 s, so the text ends hidden without
        // a further step.
        commentTitle.Alpha = 0f;
        commentTitle.Transform.LocalScale = new Vector3(0.8f);
        commentTitle.Fade(1f, 0.6f).SetLoops(2, LoopType.Yoyo).SetTarget(commentTitle.GameObject);
        commentTitle.Transform.Scale(Vector3.One, 0.6f).SetLoops(2, LoopType.Yoyo).SetTarget(commentTitle.GameObject);
    }

    /// <summary>The per-tier table of an ability, or nothing for another name.</summary>
    public float[]? PerLevelValues(string ability) => ability switch
    {
        SnakeKeys.Speed => perLvlSpeedValues,
        SnakeKeys.Magnet => perLvlMagnetValues,
        SnakeKeys.Double => perLvlDoubleValues,
        SnakeKeys.Hearth => perLvlHearthValues,
        SnakeKeys.SnakeSize => perLvlSnakeSizeValues,
        SnakeKeys.BigHealths => perLvlBigHealthsValues,
        _ => null,
    };
}
