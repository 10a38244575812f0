public partial class VKD_CarControllerV4
{
    public VKD_Customizer? customizer;

    /// <summary>The customizer on the car's own object, looked up once.</summary>
    public VKD_Customizer? Customizer => customizer ??= GetComponent<VKD_Customizer>();
}
