using Quorvex.Engine;

namespace Quorvex;

/// <summary>A condition under which the game may be played, switched on per scene and checked every second.</summary>
public interface IPlayRule
{
    bool isActive { get; set; }

    /// <summary>The key of the rule's warning panel in the overlay, also the rule's name.</summary>
    string objectKey { get; }

    GameObject? warningPanelGO { get; set; }

    bool IsPassed();

    /// <summary>The result of the last check that changed the panel; true means passed.</summary>
    bool lastSituation { get; set; }
}
