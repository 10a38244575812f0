using Quorvex.Engine;

namespace Quorvex;

/// <summary>The overlay's percentage label.</summary>
public class LoadingLabel : Component
{
    public string text = "";
}
