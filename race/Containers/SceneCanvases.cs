using Quorvex.Engine;

namespace Quorvex.RACE;

/// <summary>The desktop and mobile templates of one scene interface canvas.</summary>
public record struct SceneCanvases(Template? desktopContainer, Template? mobileContainer)
{
    public Template? desktopContainer = desktopContainer;
    public Template? mobileContainer = mobileContainer;

    public readonly Template? GetContainer(Device device) => device == Device.Mobile ? mobileContainer : desktopContainer;
}
