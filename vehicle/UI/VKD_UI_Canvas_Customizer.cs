/*
 * Runs the customization menu: it swaps the category panels, colours the buttons to mark a choice
 * and passes orbit settings to the showroom camera. Update looks up the player's car each frame
 * and makes a category button usable only while the car has the matching manager. Opening a panel
 * and marking its button are separate calls, ChooseClass and CheckButtonColors, so a caller that
 * wants both must make both.
 */
using Quorvex.Engine;
using Quorvex.Engine.UI;

/// <summary>The customization menu: eight category buttons and their panels, live for the managers the player's car has.</summary>
public class VKD_UI_Canvas_Customizer : VKD_Core
{
    public static readonly Color ActiveButtonColor = new(0f, 1f, 0f, 1f);

    public VKD_CarControllerV4? currentPlayer;
    public GameObject? colorClass;
    public GameObject? wheelClass;
    public GameObject? modificationClass;
    public GameObject? upgradesClass;
    public GameObject? spoilerClass;
    public GameObject? sirenClass;
    public GameObject? decalsClass;
    public GameObject? neonsClass;
    public Button? bodyPaintButton;
    public Button? rimButton;
    public Button? customizationButton;
    public Button? upgradeButton;
    public Button? spoilersButton;
    public Button? sirensButton;
    public Button? decalsButton;
    public Button? neonsButton;
    /// <summary>
    /// Resting colour for all the buttons; white unless Awake finds an image on the body paint
    /// button to take it from.
    /// </summary>
    public Color orgButtonColor = Color.White;

    /// <summary>
    /// Closes all eight panels before opening the given one, so at most one of them stays open;
    /// null closes them all.
    /// </summary>
    public void ChooseClass(GameObject? activeClass)
    {
        colorClass?.SetActive(false);
        wheelClass?.SetActive(false);
        modificationClass?.SetActive(false);
        upgradesClass?.SetActive(false);
        spoilerClass?.SetActive(false);
        sirenClass?.SetActive(false);
        decalsClass?.SetActive(false);
        neonsClass?.SetActive(false);
        activeClass?.SetActive(true);
    }

    /// <summary>
    /// Resets all eight buttons first and paints the active one last, since it is normally among
    /// those just reset. Null leaves none marked.
    /// </summary>
    public void CheckButtonColors(Button? activeButton)
    {
        Paint(bodyPaintButton, orgButtonColor);
        Paint(rimButton, orgButtonColor);
        Paint(customizationButton, orgButtonColor);
        Paint(upgradeButton, orgButtonColor);
        Paint(spoilersButton, orgButtonColor);
        Paint(sirensButton, orgButtonColor);
        Paint(decalsButton, orgButtonColor);
        Paint(neonsButton, orgButtonColor);
        Paint(activeButton, ActiveButtonColor);
    }

    /// <summary>Marks the chosen button of a group of choices as the category buttons are marked.</summary>
    public void MarkChoice(ReadOnlySpan<Button> group, Button? chosen)
    {
        foreach (var button in group)
        {
            // With no chosen button, the whole group goes back to the resting colour.
            Paint(button, button == chosen ? ActiveButtonColor : orgButtonColor);
        }
    }

    public void ToggleAutoRotation(bool state)
    {
        // The camera is looked up on each call and nothing is stored, so in a scene without one
        // the call does nothing.
        if (GameObject.FindFirstOfType<VKD_ShowroomCamera>() is { } camera)
        {
            camera.orbitingNow = state;
        }
    }

    public void SetHorizontal(float value)
    {
        if (GameObject.FindFirstOfType<VKD_ShowroomCamera>() is { } camera)
        {
            camera.orbitX = value;
        }
    }

    public void SetVertical(float value)
    {
        if (GameObject.FindFirstOfType<VKD_ShowroomCamera>() is { } camera)
        {
            camera.orbitY = value;
        }
    }

    protected override void Awake()
    {
        // Has to be read before anything is painted; if the button were already marked, the active
        // green would become the resting colour.
        if (bodyPaintButton?.GetComponent<Image>() is { } image)
        {
            orgButtonColor = image.Color;
        }
    }

    protected override void Update()
    {
        currentPlayer = VKDSceneManager.activePlayerVehicle;
        // A destroyed car counts as no car. The customizer is then null, each test below is false
        // and all eight buttons are disabled.
        var customizer = currentPlayer is { IsAlive: true } ? currentPlayer.Customizer : null;
        SetInteractable(upgradeButton, customizer?.UpgradeManager is not null);
        SetInteractable(spoilersButton, customizer?.SpoilerManager is not null);
        SetInteractable(customizationButton, customizer?.CustomizationManager is not null);
        SetInteractable(sirensButton, customizer?.SirenManager is not null);
        SetInteractable(rimButton, customizer?.WheelManager is not null);
        SetInteractable(bodyPaintButton, customizer?.PaintManager is not null);
        SetInteractable(decalsButton, customizer?.DecalManager is not null);
        SetInteractable(neonsButton, customizer?.NeonManager is not null);
    }

    private static void SetInteractable(Button? button, bool state)
    {
        if (button is not null)
        {
            button.Interactable = state;
        }
    }

    private static void Paint(Button? button, Color color)
    {
        // A button without an image on its own object is left as it is.
        if (button?.GetComponent<Image>() is { } image)
        {
            image.Color = color;
        }
    }
}
