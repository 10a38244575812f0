using Quorvex.Engine;

/// <summary>A trailer a car may pull: the link to its car and the lights it shares; detaching lets it stand on its legs.</summary>
public class VKD_TruckTrailer : Component
{
    public VKD_CarControllerV4? carController;
    public List<VKD_Light> trailerLights = [];
    public GameObject? legs;
    public float timer;

    public void DetachTrailer()
    {
        if (carController is null)
        {
            return;
        }
        for (var i = 0; i < trailerLights.Count; i++)
        {
            trailerLights[i].carController = null;
        }
        carController.attachedTrailer = null;
        carController = null;
        trailerLights.Clear();
        timer = 1f;
        legs?.SetActive(true);
    }
}
