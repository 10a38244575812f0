namespace Quorvex;

/// <summary>The overlay kept across scene loads: loading panel, notices, warnings, transitions, tutorial and popups.</summary>
public class HelpersObjectContainer : ObjectContainer
{
    public ObjectContainer? kestraVisualContainer;

    public ObjectContainer? noticeContainer;

    public ObjectContainer? playRuleContainer;

    public ObjectContainer? transitionContainer;

    public ObjectContainer? tutorialContainer;

    public PopupObjectContainer? popupContainer;

    /// <summary>Shown over everything when the game cannot start.</summary>
    public StartupErrorPanel? startupErrorPanel;
}
