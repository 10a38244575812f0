/// <summary>Marks one of a car's siren models.</summary>
public class VKD_Customizer_Siren : VKD_CustomizerPart
{
}
