/*
 * Holds a mediation string for Android and for iOS, empty until set.
 */
namespace Quorvex;

public sealed class AppIdentifiers
{
    public string androidMediation = "";
    public string iosMediation = "";
}
