/*
 * Records callbacks like Probe, but at order -100, ahead of unmarked components.
 */
namespace Quorvex.Engine.Tests.Scenes;

[ExecutionOrder(-100)]
public sealed class EarlyProbe : Probe
{
}
