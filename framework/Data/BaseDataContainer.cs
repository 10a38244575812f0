using System.Reflection;
using System.Text.Json.Serialization;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Storage;
using R3;

namespace Quorvex;

/// <summary>
/// A saved record held as an asset: its public fields are the data, stored under the asset's name. It loads
/// when the game or a scene opens and saves when dirty as a scene closes, the application pauses or quits.
/// </summary>
public abstract class BaseDataContainer : SettingsAsset, ISaveable, IInitializable, IDisposable
{
    private ISubscriber<OnOpenGame>? subOnStartGame;
    private ISubscriber<OnCloseScene>? subOnSceneClosed;
    private ISubscriber<OnOpenScene>? subOnSceneOpened;
    private ISubscriber<OnCloseGame>? subOnExitGame;
    private ISubscriber<OnPauseGame>? subOnPauseGame;
    private ISubscriber<OnRequestSaveDatas>? subOnRequestSaveDatas;
    private ISubscriber<OnRequestLoadDatas>? subOnRequestLoadDatas;
    private CompositeDisposable disposableBag = new();
    private PacedSave? pacedSave;

    [JsonIgnore]
    public bool isDirty { get; protected set; }

    [JsonIgnore]
    public bool isLoaded { get; protected set; }

    [JsonIgnore]
    public virtual string saveKey => Name;

    private static SaveFileStore Store => UserData.SaveFile;

    /// <summary>Runs at every injection: a reset, then the subscriptions anew.</summary>
    [Inject]
    public void Construct(
        ISubscriber<OnOpenGame> subOnStartGame,
        ISubscriber<OnCloseScene> subOnSceneClosed,
        ISubscriber<OnOpenScene> subOnSceneOpened,
        ISubscriber<OnCloseGame> subOnExitGame,
        ISubscriber<OnPauseGame> subOnPauseGame,
        ISubscriber<OnRequestSaveDatas> subOnRequestSaveDatas,
        ISubscriber<OnRequestLoadDatas> subOnRequestLoadDatas)
    {
        SaveKeyRegistry.Current.Claim(this);
        // A write still waiting holds the data of the last scene: it goes out before the reset.
        pacedSave?.Flush();
        this.subOnStartGame = subOnStartGame;
        this.subOnSceneClosed = subOnSceneClosed;
        this.subOnSceneOpened = subOnSceneOpened;
        this.subOnExitGame = subOnExitGame;
        this.subOnPauseGame = subOnPauseGame;
        this.subOnRequestSaveDatas = subOnRequestSaveDatas;
        this.subOnRequestLoadDatas = subOnRequestLoadDatas;
        disposableBag.Dispose();
        disposableBag = new CompositeDisposable();
        ResetToDefaults();
        SubToListenRequests();
        SubToListenGameLifecycle();
    }

    public virtual void Initialize() => Load();

    /// <summary>Reads into a copy and applies it only when the read succeeded, so a failed read changes nothing.</summary>
    public virtual void Load()
    {
        if (isLoaded || !Store.Has(saveKey))
        {
            return;
        }
        var copy = (BaseDataContainer)MemberwiseClone();
        try
        {
            if (!Store.LoadInto(saveKey, copy))
            {
                return;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Reading {Name}");
            return;
        }
        CopyFields(copy, this);
        Log.Info(Name + " <color=yellow>Loaded</color>");
        isLoaded = true;
    }

    public virtual void AutoSave()
    {
        if (isDirty && Write())
        {
            isDirty = false;
        }
    }

    public virtual void ManualSave() => Write();

    public void MarkAsDirty() => isDirty = true;

    /// <summary>
    /// Marks the record dirty and writes it within a second (at most one write a second), so a crash or a kill
    /// mid-play keeps the change.
    /// </summary>
    public void SaveSoon()
    {
        MarkAsDirty();
        (pacedSave ??= new PacedSave(Write)).Request();
    }

    public virtual void ResetToDefaults()
    {
        isDirty = false;
        isLoaded = false;
    }

    public virtual void Dispose()
    {
        disposableBag.Dispose();
        if (GameHost.IsRunning)
        {
            pacedSave?.Flush();
            SaveKeyRegistry.Current.Release(this);
        }
    }

    protected void SubToListenRequests()
    {
        disposableBag.Add(subOnRequestSaveDatas!.Subscribe(_ => ManualSave()));
        disposableBag.Add(subOnRequestLoadDatas!.Subscribe(_ => Load()));
    }

    protected void SubToListenGameLifecycle()
    {
        disposableBag.Add(subOnStartGame!.Subscribe(_ => Load()));
        disposableBag.Add(subOnSceneOpened!.Subscribe(_ => Load()));
        disposableBag.Add(subOnSceneClosed!.Subscribe(_ => AutoSave()));
        disposableBag.Add(subOnPauseGame!.Subscribe(_ => AutoSave()));
        disposableBag.Add(subOnExitGame!.Subscribe(_ => AutoSave()));
    }

    /// <summary>Writes the whole record; a failure is logged and leaves the flags as they were.</summary>
    private bool Write()
    {
        bool written;
        try
        {
            written = Store.Save(saveKey, this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Saving {Name}");
            return false;
        }
        if (!written)
        {
            Log.Error($"{Name} data could not be saved.");
            return false;
        }
        Log.Info(Name + " data <color=yellow>SAVED!</color>");
        // What is in the file is now this object's state, so a later load must not read it back over changes.
        isLoaded = true;
        return true;
    }

    private static void CopyFields(object from, object to)
    {
        for (var type = from.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                field.SetValue(to, field.GetValue(from));
            }
        }
    }
}
