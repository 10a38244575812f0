/*
 * Follows the car controller's static spawn and destroy events from Awake to OnDestroy, keeping
 * the vehicle list and the player's car in step with them. Spawned and RegisterPlayer set the
 * player, and Destroyed clears it. Both paths store the new value before raising OnVehicleChanged,
 * so listeners can read activePlayerVehicle straight away.
 */
using Quorvex.Engine;

/// <summary>The scene's vehicle registry: every spawned car, the player's car and camera, and the package-wide change events.</summary>
public class VKD_SceneManager : VKD_Singleton<VKD_SceneManager>
{
    public VKD_CarControllerV4? activePlayerVehicle;
    public VKD_Camera? activePlayerCamera;
    public Component? activePlayerCanvas;
    public bool registerLastSpawnedVehicleAsPlayerVehicle = true;
    public readonly List<VKD_CarControllerV4> allVehicles = [];

    /// <summary>
    /// Static, so a listener stays referenced until it unsubscribes, even after this manager is
    /// gone.
    /// </summary>
    public static event Action? OnBehaviorChanged;

    public static event Action? OnVehicleChanged;

    /// <summary>Tells every car to take the active preset again.</summary>
    public static void RaiseBehaviorChanged() => OnBehaviorChanged?.Invoke();

    /// <summary>Makes <paramref name="vehicle"/> the player's car and tells the listeners.</summary>
    public void RegisterPlayer(VKD_CarControllerV4? vehicle)
    {
        activePlayerVehicle = vehicle;
        // A null vehicle leaves the camera on its former target, but the listeners are still told.
        if (activePlayerCamera is not null && vehicle is not null)
        {
            activePlayerCamera.SetTarget(vehicle, false);
        }
        OnVehicleChanged?.Invoke();
    }

    protected override void Awake()
    {
        VKD_CarControllerV4.OnVKDPlayerSpawned += Spawned;
        VKD_CarControllerV4.OnVKDPlayerDestroyed += Destroyed;
    }

    protected override void OnDestroy()
    {
        // The static events would otherwise keep this manager referenced and go on calling it
        // after its destruction.
        VKD_CarControllerV4.OnVKDPlayerSpawned -= Spawned;
        VKD_CarControllerV4.OnVKDPlayerDestroyed -= Destroyed;
        base.OnDestroy();
    }

    private void Spawned(VKD_CarControllerV4 vehicle)
    {
        if (!allVehicles.Contains(vehicle))
        {
            allVehicles.Add(vehicle);
        }
        // With the flag on, spawning A and then B leaves B as the player's car.
        if (registerLastSpawnedVehicleAsPlayerVehicle)
        {
            RegisterPlayer(vehicle);
        }
    }

    private void Destroyed(VKD_CarControllerV4 vehicle)
    {
        allVehicles.Remove(vehicle);
        // No successor is chosen: if B was the player and A is still listed, the player becomes
        // null until RegisterPlayer runs again.
        if (activePlayerVehicle == vehicle)
        {
            activePlayerVehicle = null;
            OnVehicleChanged?.Invoke();
        }
    }
}
