/*
 * Device kinds that SystemInfo compares to answer IsMobile and IsDesktop.
 */
namespace Quorvex;

public enum Device
{
    Desktop = 0,
    Mobile = 1,
}
