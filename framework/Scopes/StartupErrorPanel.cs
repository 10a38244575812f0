using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>The overlay's last word when start-up fails: what went wrong, and the way out (Quit, or Escape).</summary>
public class StartupErrorPanel : Component
{
    public TextLabel? messageLabel;

    public Button? quitButton;

    public bool isShown => GameObject.ActiveSelf;

    public void Show(string text)
    {
        if (messageLabel is not null)
        {
            messageLabel.Text = text;
        }
        GameObject.SetActive(true);
    }

    protected override void Awake() => quitButton?.OnClick.AddListener(Quit);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Quit();
        }
    }

    private static void Quit() => GameHost.Current.Application.Quit();
}
