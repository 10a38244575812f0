/*
 * Platforms that SystemInfo.MapPlatform yields; Editor can come only from its testPlatform
 * argument.
 */
namespace Quorvex;

public enum Platform
{
    WebGL = 0,
    Android = 1,
    IOS = 2,
    Windows = 3,
    Editor = 4,
}
