/*
 * Tells a dispatcher which handler callback a pair's event becomes.
 */
namespace Quorvex.Engine.Physics;

internal enum PairPhase : byte
{
    Enter,
    Stay,
    Exit,
}
