using Quorvex.Engine;
using Quorvex.Engine.UI;

/// <summary>The drag area of the showroom: drags over it orbit the showroom camera.</summary>
public class VKD_UI_ShowroomCameraDrag : VKD_Core, IDragHandler
{
    public VKD_ShowroomCamera? showroomCamera;

    public void OnDrag(PointerEventData pointer) => showroomCamera?.OnDrag(pointer);

    protected override void Awake() => showroomCamera = GameObject.FindFirstOfType<VKD_ShowroomCamera>();
}
