namespace Quorvex.Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the overridden callbacks only:
/// Awake once when first active, OnEnable/OnDisable on each change, Start before the first frame,
/// Update, LateUpdate and FixedUpdate while active and enabled, OnDestroy once.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    private GameObject gameObject = null!;

    public GameObject GameObject
    {
        get => gameObject;
        internal set
        {
            gameObject = value;
            Transform = value.Transform;
        }
    }

    /// <summary>The object's transform, kept at hand: physics and drawing read it for every object each frame.</summary>
    public Transform Transform { get; private set; } = null!;

    public string Name => GameObject.Name;

    public bool IsAlive { get; internal set; } = true;

    public CancellationToken DestroyToken => GameObject.DestroyToken;

    public bool ActiveAndEnabled => IsAlive && enabled && GameObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || !IsAlive)
            {
                return;
            }
            enabled = value;
            if (GameObject.ActiveInHierarchy && Awoken)
            {
                if (value)
                {
                    GameObject.Host.Lifecycle.Enable(this);
                }
                else
                {
                    GameObject.Host.Lifecycle.Disable(this);
                }
            }
        }
    }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool IsEnabledState { get; set; }

    internal int Sequence { get; set; }

    internal bool AwakePending { get; set; }

    internal ListSlots ListSlots;

    internal ComponentTypeInfo TypeInfo { get; set; } = null!;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called when the parent of the owning object or of one of its ancestors changes.</summary>
    protected internal virtual void OnTransformParentChanged()
    {
    }

    public override string ToString() => $"{GameObject?.Name}:{GetType().Name}";
}
