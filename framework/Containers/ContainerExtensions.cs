using Quorvex.Engine.Logging;

namespace Quorvex;

public static class ContainerExtensions
{
    /// <summary>Fills the caller's field once; a miss is looked up again on the next call.</summary>
    public static T? LazyFind<T>(this ObjectContainer container, ref T? field, string key) where T : class
    {
        if (field is not null)
        {
            return field;
        }
        field = container.Find<T>(key);
        if (field is null)
        {
            Log.Error("[LazyFind] '" + key + "' key not found in " + container.Name + " Container!");
        }
        return field;
    }
}
