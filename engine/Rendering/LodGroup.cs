namespace Quorvex.Engine.Rendering;

/// <summary>Levels of detail as child objects, the finest first; forcing one shows it alone.</summary>
public sealed class LodGroup : Component
{
    public GameObject[] levels = [];

    /// <summary>The level shown, or -1 when every level shows.</summary>
    public int ForcedLevel { get; private set; } = -1;

    public void ForceLOD(int index)
    {
        ForcedLevel = index >= 0 && index < levels.Length ? index : -1;
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i].SetActive(ForcedLevel < 0 || i == ForcedLevel);
        }
    }
}
