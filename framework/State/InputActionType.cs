namespace Quorvex;

/// <summary>Which input-action asset a switch addresses.</summary>
public enum InputActionType
{
    Default = 0,
    Game = 1,
    All = 2,
}
