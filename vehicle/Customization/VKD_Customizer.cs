using System.Text.Json;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;

/// <summary>
/// Owns a car's loadout: loads it from the preferences store under <see cref="saveFileName"/>, hands it to the eight
/// customization managers below it at the chosen moment of start-up, and saves it whenever a manager changes something.
/// </summary>
public class VKD_Customizer : VKD_Core
{
    /// <summary>The key under which an unreadable loadout text is set aside, after the car's own key.</summary>
    public const string UnreadableSuffix = ".unreadable";

    public string saveFileName = "";
    public bool autoLoadLoadout = true;
    public bool autoSave = true;
    public InitializeMethod initializeMethod = InitializeMethod.AtFirstFrame;
    public VKD_Customizer_Loadout? loadout = new();

    private VKD_Customizer_PaintManager? paintManager;
    private VKD_Customizer_WheelManager? wheelManager;
    private VKD_Customizer_UpgradeManager? upgradeManager;
    private VKD_Customizer_SpoilerManager? spoilerManager;
    private VKD_Customizer_SirenManager? sirenManager;
    private VKD_Customizer_CustomizationManager? customizationManager;
    private VKD_Customizer_DecalManager? decalManager;
    private VKD_Customizer_NeonManager? neonManager;

    /// <summary>When the managers are initialised.</summary>
    public enum InitializeMethod
    {
        AtCreation = 0,
        WhenEnabled = 1,
        AtFirstFrame = 2,
        DelayedWithPhysicsStep = 3,
        None = 4,
    }

    public VKD_Customizer_PaintManager? PaintManager => paintManager ??= GetComponentInChildren<VKD_Customizer_PaintManager>(includeInactive: true);

    public VKD_Customizer_WheelManager? WheelManager => wheelManager ??= GetComponentInChildren<VKD_Customizer_WheelManager>(includeInactive: true);

    public VKD_Customizer_UpgradeManager? UpgradeManager => upgradeManager ??= GetComponentInChildren<VKD_Customizer_UpgradeManager>(includeInactive: true);

    public VKD_Customizer_SpoilerManager? SpoilerManager => spoilerManager ??= GetComponentInChildren<VKD_Customizer_SpoilerManager>(includeInactive: true);

    public VKD_Customizer_SirenManager? SirenManager => sirenManager ??= GetComponentInChildren<VKD_Customizer_SirenManager>(includeInactive: true);

    public VKD_Customizer_CustomizationManager? CustomizationManager => customizationManager ??= GetComponentInChildren<VKD_Customizer_CustomizationManager>(includeInactive: true);

    public VKD_Customizer_DecalManager? DecalManager => decalManager ??= GetComponentInChildren<VKD_Customizer_DecalManager>(includeInactive: true);

    public VKD_Customizer_NeonManager? NeonManager => neonManager ??= GetComponentInChildren<VKD_Customizer_NeonManager>(includeInactive: true);

    private static PreferencesStore Store => UserData.Preferences;

    /// <summary>
    /// Replaces the loadout with the stored one. A stored text that is not a loadout gives the default one: the text
    /// is set aside under the key followed by <see cref="UnreadableSuffix"/>, so the next save does not lose it unseen.
    /// </summary>
    public void Load()
    {
        if (!Store.Has(saveFileName))
        {
            return;
        }
        var text = Store.GetString(saveFileName);
        try
        {
            loadout = VKD_Customizer_Loadout.FromJson(text);
        }
        catch (JsonException)
        {
            Store.SetString(saveFileName + UnreadableSuffix, text);
            Store.Save();
            Log.Error("The stored loadout of " + saveFileName + " is not readable; using the default loadout and keeping the text under " + saveFileName + UnreadableSuffix + ".");
            loadout = new VKD_Customizer_Loadout();
        }
    }

    public void Save()
    {
        loadout ??= new VKD_Customizer_Loadout();
        Store.SetString(saveFileName, loadout.ToJson());
        Store.Save();
    }

    public void Delete()
    {
        Store.Delete(saveFileName);
        Store.Save();
        loadout = new VKD_Customizer_Loadout();
        PaintManager?.Restore();
        WheelManager?.Restore();
        UpgradeManager?.Restore();
        SpoilerManager?.Restore();
        SirenManager?.Restore();
        CustomizationManager?.Restore();
        DecalManager?.Restore();
        NeonManager?.Restore();
    }

    public void Initialize()
    {
        loadout ??= new VKD_Customizer_Loadout();
        PaintManager?.Initialize();
        WheelManager?.Initialize();
        UpgradeManager?.Initialize();
        SpoilerManager?.Initialize();
        SirenManager?.Initialize();
        CustomizationManager?.Initialize();
        DecalManager?.Initialize();
        NeonManager?.Initialize();
    }

    public VKD_Customizer_Loadout GetLoadout() => loadout ??= new VKD_Customizer_Loadout();

    /// <summary>Copies a manager's state into the loadout.</summary>
    public void Refresh(Component component) => GetLoadout().UpdateLoadout(component);

    public void HideAll()
    {
        SpoilerManager?.DisableAll();
        SirenManager?.DisableAll();
        DecalManager?.DisableAll();
        NeonManager?.DisableAll();
    }

    public void ShowAll()
    {
        SpoilerManager?.EnableAll();
        SirenManager?.EnableAll();
        DecalManager?.EnableAll();
        NeonManager?.EnableAll();
    }

    protected override void Awake()
    {
        // Cars left without a key of their own would share one loadout.
        if (string.IsNullOrEmpty(saveFileName))
        {
            saveFileName = CarController?.Name ?? Name;
        }
        if (initializeMethod == InitializeMethod.None)
        {
            return;
        }
        if (autoLoadLoadout)
        {
            Load();
        }
        if (initializeMethod == InitializeMethod.AtCreation)
        {
            Initialize();
        }
    }

    protected override void OnEnable()
    {
        if (initializeMethod == InitializeMethod.WhenEnabled)
        {
            Initialize();
        }
    }

    protected override void Start()
    {
        if (initializeMethod == InitializeMethod.AtFirstFrame)
        {
            Initialize();
        }
        else if (initializeMethod == InitializeMethod.DelayedWithPhysicsStep)
        {
            InitializeAfterStepAsync().Forget("customizer start");
        }
    }

    private async Task InitializeAfterStepAsync()
    {
        var token = DestroyToken;
        await Wait.NextFixedStep(token);
        if (!token.IsCancellationRequested && IsAlive)
        {
            Initialize();
        }
    }
}
