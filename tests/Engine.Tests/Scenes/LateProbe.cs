/*
 * Records callbacks like Probe, but at order 50, behind unmarked components.
 */
namespace Quorvex.Engine.Tests.Scenes;

[ExecutionOrder(50)]
public sealed class LateProbe : Probe
{
}
