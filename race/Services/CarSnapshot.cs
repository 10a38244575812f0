using System.Numerics;

namespace Quorvex.RACE;

/// <summary>A user's driving state taken from the active car, to be pasted into the next one.</summary>
public sealed record CarSnapshot(
    (Vector3 position, Quaternion rotation)? checkpointPosRot,
    (Vector3 position, Quaternion rotation) validResetPosRot,
    (Vector3 position, Quaternion rotation) transform,
    (Vector3 linear, Vector3 angular) velocity,
    PaintProps? paintProps,
    Dictionary<AddonCategory, object> addonDatas);
