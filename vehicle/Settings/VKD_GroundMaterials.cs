using Quorvex;

/// <summary>Grip, slip and effects of each ground kind, indexed by the ground collider's material index.</summary>
public partial class VKD_GroundMaterials : SettingsAsset
{
    public const string ResourcePath = "VKD Assets/VKD_GroundMaterials";

    private static VKD_GroundMaterials? instance;

    public List<GroundMaterialFrictions> frictions = [];
    public List<GroundMaterialFrictions> terrainFrictions = [];

    public static VKD_GroundMaterials? Instance => instance ??= BuiltInResources.Load<VKD_GroundMaterials>(ResourcePath);

    /// <summary>The entry for a ground index; the first entry for an index outside the table.</summary>
    public GroundMaterialFrictions For(int index) => (uint)index < (uint)frictions.Count ? frictions[index] : frictions[0];
}
