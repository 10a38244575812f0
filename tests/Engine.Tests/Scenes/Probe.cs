/*
 * Records the engine's lifecycle callbacks as text, so that tests can compare their order across
 * objects. Probes given the same Journal list write into one sequence, and Label tells them apart.
 */
namespace Quorvex.Engine.Tests.Scenes;

/// <summary>Writes "name.Callback" to a shared journal for each callback it receives.</summary>
public class Probe : Component
{
    /// <summary>
    /// Without an assigned list a probe writes to one of its own, so its entries don't reach the
    /// test.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    public Action<Probe>? OnUpdate { get; set; }

    /// <summary>
    /// An empty label drops the dot as well, giving "Awake" instead of "p0.Awake".
    /// </summary>
    private string Prefix => Label.Length > 0 ? Label + "." : "";

    protected internal override void Awake() => Journal.Add(Prefix + nameof(Awake));

    protected internal override void OnEnable() => Journal.Add(Prefix + nameof(OnEnable));

    protected internal override void Start() => Journal.Add(Prefix + nameof(Start));

    protected internal override void FixedUpdate() => Journal.Add(Prefix + nameof(FixedUpdate));

    protected internal override void Update()
    {
        Journal.Add(Prefix + nameof(Update));
        // This runs after the entry is written, so whatever the callback triggers is journalled
        // behind this Update.
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Journal.Add(Prefix + nameof(LateUpdate));

    protected internal override void OnDisable() => Journal.Add(Prefix + nameof(OnDisable));

    protected internal override void OnDestroy() => Journal.Add(Prefix + nameof(OnDestroy));
}
