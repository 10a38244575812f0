using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Ostrafel;
using Quorvex.CUSTOM.Stunt;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Storage;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Stunt;

/// <summary>The stunt game booted through its shell, played from its mode menu with scripted keys.</summary>
public abstract class StuntTest : CarsTest
{
    protected StuntTest(bool window = false)
    {
        if (window)
        {
            // The window brings its own devices; the scripted keys go in after it.
            Session = OpenWindow("Stunt arena test");
        }
        Keys = new ScriptedInputSource();
        InputSystem.Install(Host, Keys);
        RecordingAds.PaysOut = false;
    }

    protected ScriptedInputSource Keys { get; }

    protected Engine.Desktop.DesktopSession? Session { get; }

    protected StuntSceneFlowManager Flow { get; set; } = null!;

    protected RecordingAds Ads => GameObject.FindFirstOfType<RecordingStuntScope>()!.Container!.Resolve<RecordingAds>();

    /// <summary>Boots the shell and steps until the mode menu is open and answers.</summary>
    protected OZMenuController BootToMenu(Action<BaseSettings>? tune = null)
    {
        StuntGame.Boot<RecordingStuntScope>(Host, tune);
        return WaitForMenu();
    }

    protected OZMenuController WaitForMenu()
    {
        OZMenuController? menu = null;
        Assert.True(StepUntil(() => (menu = GameObject.FindFirstOfType<OZMenuController>()) is { rootCanvasGroup.Interactable: true }), string.Join("\n", Logs.Errors));
        return menu!;
    }

    /// <summary>Boots, clicks the mode's menu button and steps until the users stand at their spawn points; <paramref name="atMenu"/> runs just before the click.</summary>
    protected void Play(PlayerMode mode, Action<BaseSettings>? tune = null, Action? atMenu = null)
    {
        var menu = BootToMenu(tune);
        atMenu?.Invoke();
        Click((mode == PlayerMode.Singleplayer ? menu.onePlayerButton : menu.twoPlayersButton).GameObject);
        Flow = SceneScope.Resolve<StuntSceneFlowManager>();
        Assert.True(StepUntil(() => Flow.IsReady), string.Join("\n", Logs.Errors));
        Step(10);
    }

    protected static void Click(GameObject target) => Assert.Same(target, UiEventSystem.Current.Click(target));

    protected static Quorvex.Engine.Injection.IObjectResolver SceneScope => GameObject.FindFirstOfType<StuntSceneScope>()!.Container!;

    protected StuntPlayerController User(PlayerRole role) => (StuntPlayerController)Flow.Players.Users[role];

    protected StuntPCarController Car(PlayerRole role) => (StuntPCarController)User(role).carController!;

    protected string StarText(PlayerRole role) => User(role).PlayerContainer!.Find<TextLabel>(StuntUserUIService.STAR)!.Text;

    protected static int? Saved(PlayerRole role) => UserData.SaveFile.TryLoad<int>(role + "PController", out var value) ? value : null;

    /// <summary>The gas key of the role: the right half drives with the arrows, the left half and one player with W A S D.</summary>
    protected static Key Gas(PlayerRole role) => role == PlayerRole.UserTwo ? Key.UpArrow : Key.W;

    protected static T Item<T>(string name) where T : BaseItem => GameObject.Find(name)!.GetComponent<T>()!;

    /// <summary>Puts the car 8 m short of the object, facing it, and holds the gas until <paramref name="done"/> or three seconds.</summary>
    protected bool DriveInto(PlayerRole role, Vector3 target, Func<bool> done)
    {
        var car = Car(role);
        var start = new Vector3(target.X, 0.4f, target.Z - 8f);
        car.Teleport(start, Quaternion.Identity).Forget("Test teleport");
        Step(3);
        car.rigid.Velocity = Vector3.Zero;
        var gas = Gas(role);
        Keys.Press(gas);
        var reached = StepUntil(done, 180);
        Keys.Release(gas);
        Park(role);
        return reached;
    }

    /// <summary>Stops the car in a free corner of the arena, clear of every item, pin and ball.</summary>
    protected void Park(PlayerRole role)
    {
        var car = Car(role);
        car.rigid.Velocity = Vector3.Zero;
        car.rigid.AngularVelocity = Vector3.Zero;
        car.Teleport(ParkingPlace(role), Quaternion.Identity).Forget("Test park");
        Step(3);
    }

    /// <summary>A free corner of the arena, clear of every item, pin and ball, a place for each half.</summary>
    protected static Vector3 ParkingPlace(PlayerRole role) => new(role == PlayerRole.UserTwo ? -80f : -88f, 0.4f, 20f);

    protected bool DriveThrough(PlayerRole role, BaseItem item) => DriveInto(role, item.Transform.Position, () => !item.IsUsable);
}
