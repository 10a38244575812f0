using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.Cars.Traffic;
using Quorvex.CUSTOM.Bigcity;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Rendering;

namespace Quorvex.Cars.Tests.Bigcity;

/// <summary>The city scene loaded from the scene table under a small root scope, with cameras of the test's own to start its traffic.</summary>
public abstract class CityTest : CarsTest
{
    protected CityTest(bool window = false)
    {
        if (window)
        {
            Session = OpenWindow("City test");
        }
    }

    protected Engine.Desktop.DesktopSession? Session { get; }

    protected Scope Root { get; private set; } = null!;

    protected BigcitySceneScope CityScope => GameObject.FindFirstOfType<BigcitySceneScope>()!;

    protected TrafficManager Traffic => CityScope.Container!.Resolve<TrafficManager>();

    /// <summary>Opens "BigCityScene" the way a shell does: from the host's scene table, under the game's root scope.</summary>
    protected void OpenCity()
    {
        Root = Scope.CreateRoot(b =>
        {
            b.RegisterInstance(new DefaultAssetContainer()).AsSelf();
            b.RegisterInstance(new GameAssetContainer()).AsSelf();
            b.RegisterInstance(new SystemInfo(Platform.Windows, Device.Desktop, RuntimePlatform.WindowsPlayer));
        });
        BigCityScene.Register(Host.Scenes.Table);
        var load = Host.Scenes.LoadAsync(BigCityScene.Name);
        Assert.True(StepUntil(() => load.IsCompleted, 30));
        NoErrors();
    }

    /// <summary>A free camera at <paramref name="position"/> looking at <paramref name="target"/>.</summary>
    protected static Camera FreeCamera(string name, Vector3 position, Vector3 target, Rect? rect = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LookAt(target);
        return go.AddComponent<Camera>(c =>
        {
            c.FarClipPlane = 900f;
            if (rect is { } r)
            {
                c.Rect = r;
            }
        });
    }

    /// <summary>Moves the traffic's cars one step and checks what must hold on every step.</summary>
    protected void StepTraffic(int frames, Action? check = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            check?.Invoke();
        }
    }
}
