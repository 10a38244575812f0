using Quorvex.Engine;

namespace Quorvex;

/// <summary>A rule that starts switched off and passed, with its warning panel taken from the overlay's play-rule container.</summary>
public abstract class BasePlayRule : IPlayRule
{
    protected BasePlayRule(HelpersObjectContainer helpersContainer, string objectKey)
    {
        this.objectKey = objectKey;
        warningPanelGO = helpersContainer.playRuleContainer?.Find<GameObject>(objectKey);
    }

    public bool isActive { get; set; }

    public string objectKey { get; }

    public GameObject? warningPanelGO { get; set; }

    public bool lastSituation { get; set; } = true;

    public abstract bool IsPassed();
}
