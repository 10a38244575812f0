namespace Quorvex.Vehicle.Content;

/// <summary>The ground kinds cars roll on: asphalt grips, grass lets the tyres slide and spin sooner.</summary>
public static class GroundTable
{
    public const int Asphalt = 0;
    public const int Grass = 1;

    public static VKD_GroundMaterials Build() => new()
    {
        Name = "VKD_GroundMaterials",
        frictions =
        [
            new VKD_GroundMaterials.GroundMaterialFrictions { groundMaterial = "Asphalt", forwardStiffness = 1f, sidewaysStiffness = 1f, slip = 0.25f, damp = 1f, volume = 1f },
            new VKD_GroundMaterials.GroundMaterialFrictions { groundMaterial = "Grass", forwardStiffness = 0.6f, sidewaysStiffness = 0.55f, slip = 0.15f, damp = 5f, volume = 0.6f, skidmark = false },
        ],
    };
}
