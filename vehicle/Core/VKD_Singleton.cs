using Quorvex.Engine;

/// <summary>Find-or-create access to the one component of type <typeparamref name="T"/> in the loaded scenes.</summary>
public class VKD_Singleton<T> : VKD_Core where T : Component, new()
{
    private static T? m_Instance;
    private static readonly object m_Lock = new();

    public static T Instance
    {
        get
        {
            lock (m_Lock)
            {
                // A destroyed instance belongs to a closed scene: look again.
                if (m_Instance is { IsAlive: true })
                {
                    return m_Instance;
                }
                m_Instance = GameObject.FindFirstOfType<T>();
                if (m_Instance is null)
                {
                    var go = new GameObject(typeof(T).Name);
                    m_Instance = go.AddComponent<T>();
                }
                return m_Instance;
            }
        }
    }

    /// <summary>Lets go of a destroyed instance, which would otherwise hold its closed scene until the next lookup.</summary>
    protected override void OnDestroy()
    {
        lock (m_Lock)
        {
            if (m_Instance == this)
            {
                m_Instance = null;
            }
        }
    }
}
