/*
 * Supplies the current width and height that PortraitRule compares.
 */
namespace Quorvex;

public interface IScreenSize
{
    int width { get; }

    int height { get; }
}
