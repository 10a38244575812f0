/*
 * Swaps what is drawn on the wheels by handing a Template to VKD_Customization_API.SwapWheels.
 * Templates come either from the changeable-wheels asset, picked by wheelIndex, or from a hidden
 * copy of the first wheel's own model. That copy must be taken before the first swap, so
 * Initialize reads DefaultWheelObj before doing anything else. UpdateWheel calls Changed() only
 * when a rim was put on, and Restore goes back to the copy.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Rendering;

/// <summary>Puts rims from the changeable-wheels asset on every wheel, or the car's own wheels back from a hidden copy.</summary>
public class VKD_Customizer_WheelManager : VKD_CustomizerPart
{
    public int wheelIndex = -1;
    public GameObject? defaultWheelObj;

    /// <summary>
    /// Set together with the copy in DefaultWheelObj, so it is null until that has been built.
    /// </summary>
    private Template? defaultWheel;

    /// <summary>A hidden copy of the car's own wheel model, taken on first use while the car still has it.</summary>
    public GameObject? DefaultWheelObj
    {
        get
        {
            if (defaultWheelObj is not null)
            {
                return defaultWheelObj;
            }
            var first = CarController.GetComponentInChildren<VKD_WheelCollider>(includeInactive: true);
            if (first?.wheelModel is not { } model)
            {
                return null;
            }
            var copy = new GameObject(model.Name + " (Default)", Transform);
            CopyChildren(model, copy.Transform);
            // Only the root is hidden; its children stay active themselves, which CopyChildren
            // requires when the template copies them later.
            copy.SetActive(false);
            defaultWheelObj = copy;
            defaultWheel = new Template(model.Name, root => CopyChildren(copy.Transform, root.Transform));
            return copy;
        }
    }

    /// <summary>
    /// Empty when the asset is missing, so the index checks below fail instead of a null access.
    /// </summary>
    private static VKD_ChangableWheels.ChangableWheels[] Wheels => VKD_ChangableWheels.Instance?.wheels ?? [];

    public void Initialize()
    {
        DefaultWheelObj?.SetActive(false);
        var loadout = Loadout;
        wheelIndex = loadout.wheel = Checked(loadout.wheel, Wheels.Length, "wheel");
        if (wheelIndex == -1)
        {
            Restore();
        }
        else
        {
            ChangeWheels(Wheels[wheelIndex].wheel, true);
        }
    }

    public void ChangeWheels(Template? wheel, bool applyRadius) => VKD_Customization_API.SwapWheels(CarController, wheel, applyRadius);

    public void UpdateWheel(int index)
    {
        if (UpdateWheelWithoutSave(index))
        {
            Changed();
        }
    }

    /// <summary>Records the index and puts that rim on; false when nothing was put on.</summary>
    public bool UpdateWheelWithoutSave(int index)
    {
        wheelIndex = index;
        // -1 is no error: it is recorded and the wheels stay as they are; Restore() puts the car's
        // own back.
        if (index == -1)
        {
            return false;
        }
        if (index < 0 || index >= Wheels.Length || Wheels[index].wheel is null)
        {
            Log.Error("VKDP_ChangableWheels doesn't have that wheelIndex numbered " + index);
            return false;
        }
        ChangeWheels(Wheels[index].wheel, true);
        return true;
    }

    public void Restore()
    {
        // Without a copy the first rim of the asset stands in, or null when the asset has none.
        if (DefaultWheelObj is null || defaultWheel is null)
        {
            ChangeWheels(Wheels.Length > 0 ? Wheels[0].wheel : null, true);
            return;
        }
        ChangeWheels(defaultWheel, true);
    }

    /// <summary>Copies the drawn parts of <paramref name="source"/>'s children (meshes, materials and poses) under <paramref name="into"/>.</summary>
    private static void CopyChildren(Transform source, Transform into)
    {
        foreach (var child in source.Children)
        {
            // Rims added by a swap and hidden children are left out with everything below them, so
            // the copy holds only the car's own visible parts.
            if (child.Name.EndsWith(VKD_Customization_API.SwappedWheelSuffix, StringComparison.Ordinal) || !child.GameObject.ActiveSelf)
            {
                continue;
            }
            var copy = new GameObject(child.Name, into);
            copy.Transform.SetLocalPositionAndRotation(child.LocalPosition, child.LocalRotation);
            copy.Transform.LocalScale = child.LocalScale;
            if (child.GameObject.GetComponent<MeshFilter>() is { } filter)
            {
                copy.AddComponent<MeshFilter>().Mesh = filter.Mesh;
            }
            if (child.GameObject.GetComponent<MeshRenderer>() is { } renderer)
            {
                copy.AddComponent<MeshRenderer>().SharedMaterial = renderer.SharedMaterial;
            }
            CopyChildren(child, copy.Transform);
        }
    }
}
