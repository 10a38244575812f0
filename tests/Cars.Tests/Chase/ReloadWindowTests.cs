using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Chase;
using Quorvex.CUSTOM.Skelvado;
using Quorvex.Engine;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using static Quorvex.Cars.Tests.WindowSteps;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>Rounds left for the menu in a window: each return gives back what the round put on the GPU.</summary>
public sealed class ReloadWindowTests : ChaseWindowTest
{
    private const int Returns = 3;

    private readonly List<(int Meshes, int Textures)> atMenu = [];

    [Fact]
    public void Every_return_to_the_menu_leaves_as_many_meshes_and_textures_on_the_gpu_as_the_first()
    {
        if (Session is null)
        {
            Assert.Skip("Needs a display: run under xvfb-run -a dotnet test.");
        }
        ChaseGame.Boot<RecordingChaseScope>(Host);
        var script = Script().GetEnumerator();
        var frames = 0;
        Session.Window.RunSteps(Host, () => ++frames < 20000 && script.MoveNext());

        // The first round leaves what is shared between rounds; from then on each return comes back to the same.
        Assert.Equal(Returns + 1, atMenu.Count);
        Assert.True(atMenu[1].Meshes > 0 && atMenu[1].Textures > 0, $"{atMenu[1]} on the GPU at the menu");
        Assert.All(atMenu.Skip(2), counts => Assert.Equal(atMenu[1], counts));
        NoErrors();
    }

    /// <summary>One step per frame: 1 PLAYER, the round drawn under its launch lights, MENU; the counts at each menu.</summary>
    private IEnumerable<bool> Script()
    {
        SKVMenuController? menu = null;
        for (var round = 0; round <= Returns; round++)
        {
            var previous = menu;
            foreach (var frame in Until(() => (menu = GameObject.FindFirstOfType<SKVMenuController>()) is { IsAnswering: true } && menu != previous && Uncovered, () => "the menu"))
            {
                yield return frame;
            }
            atMenu.Add((Session!.Window.LiveMeshes, Session.Window.Textures.Count));
            if (round == Returns)
            {
                yield break;
            }
            foreach (var frame in ChooseMode(PlayerMode.Singleplayer))
            {
                yield return frame;
            }
            Click(SceneUI.GetContainer()!.Find<Button>(ChaseSceneUIService.MENU)!.GameObject);
        }
    }
}
