using Quorvex.Engine;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>The stunt scene's interface: its "Menu" button opens the scene anew, which brings the mode menu back.</summary>
public class StuntSceneUIService : RaceSceneUIService
{
    public const string MENU = "Menu";
    public const string SceneName = "StuntScene";

    private Task? reload;

    /// <summary>True from a "Menu" click until the scene has been opened again.</summary>
    public bool IsReloading => reload is { IsCompleted: false };

    public override void BindUIElements()
    {
        base.BindUIElements();
        if (sceneUIContainer?.Find<Button>(MENU) is { } menu)
        {
            disposableBag.Add(menu.BindClick(Reload));
        }
    }

    // One reload at a time: clicks while the scene is being opened again are ignored.
    private void Reload()
    {
        if (IsReloading)
        {
            return;
        }
        reload = GameHost.Current.Scenes.LoadAsync(SceneName, LoadSceneMode.Single);
        reload.Forget("Stunt scene reload");
    }
}
