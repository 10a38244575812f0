using System.Diagnostics;
using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Chase;
using Quorvex.CUSTOM.Skelvado;
using Quorvex.Engine;
using Quorvex.Engine.Bench;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.UI;

namespace Quorvex.Game.Bench;

/// <summary>
/// The chase in a 1280x720 window, returned to its menu ten times as a player does (1 PLAYER, a few seconds of the
/// round, MENU); at each menu, with the garbage collected, the process's resident memory and managed heap and the
/// meshes and textures the window holds on the GPU.
/// </summary>
public sealed class ChaseReloadBenchmark : IBenchmark
{
    private const int Reloads = 10;
    private const int PlayFrames = 300;
    private const int FrameBudget = 3000;

    public string Name => "chase-reload";

    public void Run()
    {
        using var host = new GameHost();
        Battler.Prepare(seed: 3);
        using var session = DesktopSession.TryStart(host, "Chase reload benchmark", 1280, 720, out var failure);
        if (session is null)
        {
            Console.WriteLine(failure);
            return;
        }
        var window = session.Window;
        ChaseGame.Boot(host);
        var first = 0.0;
        var firstReturn = 0.0;
        SKVMenuController? last = null;
        for (var reload = 0; reload <= Reloads; reload++)
        {
            // MENU, pressed until the scene has opened again with a menu of its own that answers; measured there,
            // then 1 PLAYER until it is taken.
            SKVMenuController? menu = null;
            var opened = RunUntil(host, window, () =>
            {
                menu = GameObject.FindFirstOfType<SKVMenuController>();
                if (menu is null || menu == last)
                {
                    Press(GameObject.Find(ChaseSceneUIService.MENU));
                    return false;
                }
                return menu.IsAnswering;
            });
            if (!opened)
            {
                Console.WriteLine($"the menu did not open after {reload} returns");
                return;
            }
            last = menu;
            var (resident, managed) = Memory(host, window);
            var gpu = $"{window.LiveMeshes,5} meshes {window.Textures.Count,4} textures";
            if (reload == 0)
            {
                first = resident;
                Console.WriteLine($"{"menu first open",-24} {resident,8:F1} MB resident {managed,6:F1} MB managed   {gpu}");
            }
            else
            {
                if (reload == 1)
                {
                    firstReturn = resident;
                }
                Console.WriteLine($"{$"menu after return {reload}",-24} {resident,8:F1} MB resident {managed,6:F1} MB managed   {gpu}   {resident - first,6:+0.0;-0.0;0.0} MB since the first open   {resident - firstReturn,6:+0.0;-0.0;0.0} MB since the first return");
            }
            if (!RunUntil(host, window, () => Choose(menu!)))
            {
                Console.WriteLine($"the menu did not take 1 PLAYER after {reload} returns");
                return;
            }
            var play = PlayFrames;
            window.Run(host, () => play-- > 0);
        }
    }

    private static bool Choose(SKVMenuController menu)
    {
        if (!menu.HasChosen)
        {
            Press(menu.onePlayerButton.GameObject);
        }
        return menu.HasChosen;
    }

    private static bool Press(GameObject? button) => button is { } b && b.ActiveInHierarchy && UiEventSystem.Current.Click(b) is not null;

    /// <summary>Frames until <paramref name="done"/> holds, within a frame budget.</summary>
    private static bool RunUntil(GameHost host, DesktopWindow window, Func<bool> done)
    {
        var frames = 0;
        var met = false;
        window.Run(host, () =>
        {
            host.Clock.VSyncCount = 0;
            host.Clock.TargetFrameRate = 0;
            met = done();
            return !met && frames++ < FrameBudget;
        });
        return met;
    }

    /// <summary>After a full collection and two frames, in which the GPU copies of collected meshes are given back.</summary>
    private static (double Resident, double Managed) Memory(GameHost host, DesktopWindow window)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var frames = 2;
        window.Run(host, () => frames-- > 0);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64 / 1048576.0, GC.GetTotalMemory(forceFullCollection: true) / 1048576.0);
    }
}
