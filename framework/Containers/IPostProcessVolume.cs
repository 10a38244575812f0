namespace Quorvex;

/// <summary>A scene's post-processing volume: the scene flow gives it the configuration's profile.</summary>
public interface IPostProcessVolume
{
    object? sharedProfile { get; set; }
}
