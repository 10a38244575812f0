namespace Quorvex;

/// <summary>A saved record that outlives scene loads and remembers the tutorial steps already shown.</summary>
public class BaseCrossSceneData : BaseDataContainer
{
    public HashSet<int> shownTutorialIDs = [];

    public override void ResetToDefaults()
    {
        base.ResetToDefaults();
        shownTutorialIDs = [];
    }
}
