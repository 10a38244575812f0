namespace Quorvex;

/// <summary>What kind of program is running, as the engine reports it.</summary>
public enum RuntimePlatform
{
    Editor,
    WindowsPlayer,
    IPhonePlayer,
    Android,
    WebGLPlayer,
    DedicatedServer,
}
