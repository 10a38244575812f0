using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>
/// Sends pointer enter, exit, down, up, click and drag to interface objects. Each frame, in the input phase after
/// the devices are read, it takes the pointer from <see cref="PointerSource"/> and hits the topmost raycast-target
/// graphic of the highest sorted canvas; handlers are looked up from that graphic's object towards the root.
/// </summary>
public sealed class UiEventSystem : IDisposable
{
    /// <summary>Runs after the input systems of order 0 have read the devices.</summary>
    public const int InputOrder = 100;

    private readonly CanvasSystem canvases;
    private readonly IDisposable system;
    private readonly List<GameObject> hovered = [];
    private readonly List<GameObject> nextHovered = [];
    private readonly PointerEventData pointer = new();
    private GameObject? clickTarget;
    private GameObject? dragTarget;
    private bool wasPressed;
    private bool hasPosition;

    private UiEventSystem(GameHost host)
    {
        canvases = CanvasSystem.Current;
        system = host.AddSystem(FramePhase.Input, Process, InputOrder);
    }

    public static UiEventSystem Current => GameHost.Current.GetOrAddService(static () => new UiEventSystem(GameHost.Current));

    /// <summary>The mouse by default; tests set their own.</summary>
    public IPointerSource? PointerSource { get; set; } = new MousePointerSource();

    /// <summary>The object of the topmost graphic under the pointer, if any.</summary>
    public GameObject? Hovered => pointer.Hovered;

    public bool IsPointerOverUi => pointer.Hovered is not null;

    public PointerEventData Pointer => pointer;

    /// <summary>Lays out the canvases and returns the topmost graphic under a UI screen point.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        canvases.Update();
        return canvases.Raycast(screenPoint);
    }

    /// <summary>A press and release at a UI screen point, now; returns the object that received the click, if any.</summary>
    public GameObject? Click(Vector2 screenPoint)
    {
        canvases.Update();
        var hit = canvases.Raycast(screenPoint)?.GameObject;
        MoveTo(screenPoint, hit);
        Press(hit);
        var clicked = Release(hit);
        wasPressed = false;
        return clicked;
    }

    /// <summary>Clicks at the centre of the object's rectangle; whatever lies on top there takes the click.</summary>
    public GameObject? Click(GameObject target)
    {
        var rt = target.GetComponent<RectTransform>() ?? throw new ArgumentException($"'{target.Name}' has no rect transform.", nameof(target));
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return Click(((corners[0] + corners[2]) / 2f).AsVector2());
    }

    public void Dispose() => system.Dispose();

    private void Process()
    {
        if (PointerSource is not { } source)
        {
            return;
        }
        if (!source.IsAvailable)
        {
            UpdateHover(null);
            return;
        }
        canvases.Update();
        var position = source.Position;
        var hit = canvases.Raycast(position)?.GameObject;
        MoveTo(position, hit);
        var pressed = source.IsPressed;
        if (pressed && !wasPressed)
        {
            Press(hit);
        }
        else if (pressed && pointer.Delta != Vector2.Zero)
        {
            Drag();
        }
        else if (!pressed && wasPressed)
        {
            Release(hit);
        }
        wasPressed = pressed;
    }

    private void MoveTo(Vector2 position, GameObject? hit)
    {
        pointer.Delta = hasPosition ? position - pointer.Position : Vector2.Zero;
        pointer.Position = position;
        hasPosition = true;
        UpdateHover(hit);
    }

    private void UpdateHover(GameObject? hit)
    {
        nextHovered.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            nextHovered.Add(t.GameObject);
        }
        pointer.Hovered = hit;
        foreach (var go in hovered)
        {
            if (!nextHovered.Contains(go))
            {
                Send<IPointerExitHandler>(go, static (h, p) => h.OnPointerExit(p));
            }
        }
        foreach (var go in nextHovered)
        {
            if (!hovered.Contains(go))
            {
                Send<IPointerEnterHandler>(go, static (h, p) => h.OnPointerEnter(p));
            }
        }
        hovered.Clear();
        hovered.AddRange(nextHovered);
    }

    private void Press(GameObject? hit)
    {
        pointer.PressPosition = pointer.Position;
        pointer.Pressed = FindHandler<IPointerDownHandler>(hit);
        if (pointer.Pressed is { } pressed)
        {
            Send<IPointerDownHandler>(pressed, static (h, p) => h.OnPointerDown(p));
        }
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        dragTarget = FindHandler<IDragHandler>(hit);
        pointer.Dragging = false;
    }

    private void Drag()
    {
        if (dragTarget is not { IsAlive: true } target)
        {
            return;
        }
        if (!pointer.Dragging)
        {
            pointer.Dragging = true;
            Send<IBeginDragHandler>(target, static (h, p) => h.OnBeginDrag(p));
        }
        Send<IDragHandler>(target, static (h, p) => h.OnDrag(p));
    }

    private GameObject? Release(GameObject? hit)
    {
        if (pointer.Pressed is { IsAlive: true } pressed)
        {
            Send<IPointerUpHandler>(pressed, static (h, p) => h.OnPointerUp(p));
        }
        GameObject? clicked = null;
        if (clickTarget is { IsAlive: true } target && FindHandler<IPointerClickHandler>(hit) == target)
        {
            Send<IPointerClickHandler>(target, static (h, p) => h.OnPointerClick(p));
            clicked = target;
        }
        if (pointer.Dragging && dragTarget is { IsAlive: true } dragged)
        {
            Send<IEndDragHandler>(dragged, static (h, p) => h.OnEndDrag(p));
        }
        pointer.Pressed = null;
        pointer.Dragging = false;
        clickTarget = null;
        dragTarget = null;
        return clicked;
    }

    private static GameObject? FindHandler<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].ActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
        }
        return null;
    }

    private void Send<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].ActiveAndEnabled)
            {
                try
                {
                    call(handler, pointer);
                }
                catch (Exception e)
                {
                    Logging.Log.Exception(e, $"Pointer event on '{go.Name}'");
                }
            }
        }
    }
}
