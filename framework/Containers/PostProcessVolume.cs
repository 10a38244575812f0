using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex;

/// <summary>
/// A scene's post-processing volume: while it lives, a <see cref="VolumeProfile"/> given as its shared profile grades
/// the drawn world; without one, or once the scene is gone, the picture is left ungraded.
/// </summary>
public sealed class PostProcessVolume : Component, IPostProcessVolume
{
    private object? profile;

    public object? sharedProfile
    {
        get => profile;
        set
        {
            profile = value;
            if (value is VolumeProfile grade)
            {
                grade.ApplyTo(ColorAdjustments.Current);
            }
            else
            {
                ColorAdjustments.Current.Active = false;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (profile is VolumeProfile)
        {
            ColorAdjustments.Current.Active = false;
        }
    }
}
