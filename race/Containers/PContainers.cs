using Quorvex.Engine;

namespace Quorvex.RACE;

/// <summary>The desktop and mobile templates of one user's player container.</summary>
public record struct PContainers(Template? desktopContainer, Template? mobileContainer)
{
    public Template? desktopContainer = desktopContainer;
    public Template? mobileContainer = mobileContainer;

    public readonly Template? GetContainer(Device device) => device == Device.Mobile ? mobileContainer : desktopContainer;
}
