namespace Quorvex.Engine.Bundles;

/// <summary>A load in progress from a package: polled for done and progress, then holds the loaded object.</summary>
public sealed class BundleHandle
{
    internal BundleHandle(string address)
    {
        Address = address;
    }

    public string Address { get; }

    public bool IsDone { get; private set; }

    /// <summary>0 to 1.</summary>
    public float Progress { get; internal set; }

    public object? AssetObject { get; private set; }

    /// <summary>Empty unless the load failed.</summary>
    public string Error { get; private set; } = "";

    public bool IsReleased { get; private set; }

    public void Release()
    {
        IsReleased = true;
        AssetObject = null;
    }

    internal void Finish(object? asset, string error = "")
    {
        AssetObject = IsReleased ? null : asset;
        Error = error;
        Progress = 1f;
        IsDone = true;
    }
}
