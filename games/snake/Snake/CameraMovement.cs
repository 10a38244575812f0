using System.Numerics;
using Quorvex.Engine;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>The camera rig: follows the head's turn with a small side tilt, shakes on hits, and holds the menu and run poses.</summary>
public class CameraMovement : Component
{
    public const float MaxTiltDegrees = 5f;

    public Transform followObject = null!;
    public float lerpEffect;
    public Vector3 menuCamLocPos = new(1.74f, 8.5f, -7.43f);
    public Vector3 menuCamLocEuler = new(160f, 172.5f, 190f);
    public Vector3 gameCamLocPos = new(0f, 14f, -8.5f);
    public Vector3 gameCamLocEuler = new(145f, 180f, 180f);

    private Transform Cam => Transform.GetChild(0);

    protected override void Update()
    {
        lerpEffect += (SnakeMovement.camSideEffectInput - lerpEffect) * 0.1f;
        Transform.Rotation = followObject.Rotation * Rotation.Euler(0f, 0f, lerpEffect * MaxTiltDegrees);
    }

    public void FixCamLocalPos() => Cam.LocalPosition = gameCamLocPos;

    public void ShakeCam(float magnitude) => Cam.LocalPosition = gameCamLocPos + GameRandom.Source.OnUnitSphere * magnitude;
}
