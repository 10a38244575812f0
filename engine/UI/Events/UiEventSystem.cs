using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>
/// Sends pointer enter, exit, down, up, click and drag to interface objects, for every pointer at once (the mouse, or
/// each finger on a touch screen). Each frame, in the input phase after the devices are read, it takes the pointers
/// from <see cref="PointerSource"/> and hits, per pointer, the topmost raycast-target graphic of the highest sorted
/// canvas; handlers are looked up from that graphic's object towards the root. A pointer that disappears is released.
/// </summary>
public sealed class UiEventSystem : IDisposable
{
    /// <summary>Runs after the input systems of order 0 have read the devices.</summary>
    public const int InputOrder = 100;

    private readonly CanvasSystem canvases;
    private readonly IDisposable system;
    private readonly List<PointerSample> samples = [];
    private readonly List<PointerTrack> tracks = [];
    private readonly Stack<PointerTrack> spareTracks = new();
    private readonly List<GameObject> nextHovered = [];
    private readonly PointerEventData idle = new();

    private UiEventSystem(GameHost host)
    {
        canvases = CanvasSystem.Current;
        system = host.AddSystem(FramePhase.Input, Process, InputOrder);
    }

    public static UiEventSystem Current => GameHost.Current.GetOrAddService(static () => new UiEventSystem(GameHost.Current));

    /// <summary>The mouse and touches of the input system by default; tests set their own.</summary>
    public IPointerSource? PointerSource { get; set; } = new DevicePointerSource();

    /// <summary>The object of the topmost graphic under the first pointer, if any.</summary>
    public GameObject? Hovered => Pointer.Hovered;

    /// <summary>Some pointer is over an interface graphic.</summary>
    public bool IsPointerOverUi
    {
        get
        {
            for (var i = 0; i < tracks.Count; i++)
            {
                if (tracks[i].Data.Hovered is not null)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>The first pointer (the mouse on a desktop); an idle one when there is none.</summary>
    public PointerEventData Pointer => tracks.Count > 0 ? tracks[0].Data : idle;

    /// <summary>How many pointers are followed this frame.</summary>
    public int PointerCount => tracks.Count;

    public PointerEventData GetPointer(int index) => tracks[index].Data;

    /// <summary>Lays out the canvases and returns the topmost graphic under a UI screen point.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        canvases.Update();
        return canvases.Raycast(screenPoint);
    }

    /// <summary>A press and release of the mouse at a UI screen point, now; returns the object that received the click, if any.</summary>
    public GameObject? Click(Vector2 screenPoint)
    {
        canvases.Update();
        var hit = canvases.Raycast(screenPoint)?.GameObject;
        var track = Track(PointerSample.MouseId);
        track.Seen = true;
        MoveTo(track, screenPoint, hit);
        Press(track, hit);
        var clicked = Release(track, hit);
        track.WasPressed = false;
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
        samples.Clear();
        source.Read(samples);
        if (samples.Count > 0)
        {
            canvases.Update();
        }
        for (var i = 0; i < tracks.Count; i++)
        {
            tracks[i].Seen = false;
        }
        for (var i = 0; i < samples.Count; i++)
        {
            var sample = samples[i];
            var track = Track(sample.Id);
            track.Seen = true;
            var hit = canvases.Raycast(sample.Position)?.GameObject;
            MoveTo(track, sample.Position, hit);
            if (sample.IsPressed && !track.WasPressed)
            {
                Press(track, hit);
            }
            else if (sample.IsPressed && track.Data.Delta != Vector2.Zero)
            {
                Drag(track);
            }
            else if (!sample.IsPressed && track.WasPressed)
            {
                Release(track, hit);
            }
            track.WasPressed = sample.IsPressed;
        }
        for (var i = tracks.Count - 1; i >= 0; i--)
        {
            var track = tracks[i];
            if (track.Seen)
            {
                continue;
            }
            // A lifted finger or a mouse that left: let go where it was last seen.
            if (track.WasPressed)
            {
                Release(track, track.Data.Hovered);
            }
            UpdateHover(track, null);
            tracks.RemoveAt(i);
            spareTracks.Push(track);
        }
    }

    private PointerTrack Track(int id)
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i].Data.PointerId == id)
            {
                return tracks[i];
            }
        }
        var track = spareTracks.Count > 0 ? spareTracks.Pop() : new PointerTrack();
        track.Reset(id);
        tracks.Add(track);
        return track;
    }

    private void MoveTo(PointerTrack track, Vector2 position, GameObject? hit)
    {
        var data = track.Data;
        data.Delta = track.HasPosition ? position - data.Position : Vector2.Zero;
        data.Position = position;
        track.HasPosition = true;
        UpdateHover(track, hit);
    }

    private void UpdateHover(PointerTrack track, GameObject? hit)
    {
        nextHovered.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            nextHovered.Add(t.GameObject);
        }
        track.Data.Hovered = hit;
        foreach (var go in track.Hovered)
        {
            if (!nextHovered.Contains(go))
            {
                Send<IPointerExitHandler>(go, track.Data, static (h, p) => h.OnPointerExit(p));
            }
        }
        foreach (var go in nextHovered)
        {
            if (!track.Hovered.Contains(go))
            {
                Send<IPointerEnterHandler>(go, track.Data, static (h, p) => h.OnPointerEnter(p));
            }
        }
        track.Hovered.Clear();
        track.Hovered.AddRange(nextHovered);
    }

    private void Press(PointerTrack track, GameObject? hit)
    {
        var data = track.Data;
        data.PressPosition = data.Position;
        data.Pressed = FindHandler<IPointerDownHandler>(hit);
        if (data.Pressed is { } pressed)
        {
            Send<IPointerDownHandler>(pressed, data, static (h, p) => h.OnPointerDown(p));
        }
        track.ClickTarget = FindHandler<IPointerClickHandler>(hit);
        track.DragTarget = FindHandler<IDragHandler>(hit);
        data.Dragging = false;
    }

    private void Drag(PointerTrack track)
    {
        if (track.DragTarget is not { IsAlive: true } target)
        {
            return;
        }
        if (!track.Data.Dragging)
        {
            track.Data.Dragging = true;
            Send<IBeginDragHandler>(target, track.Data, static (h, p) => h.OnBeginDrag(p));
        }
        Send<IDragHandler>(target, track.Data, static (h, p) => h.OnDrag(p));
    }

    private GameObject? Release(PointerTrack track, GameObject? hit)
    {
        var data = track.Data;
        if (data.Pressed is { IsAlive: true } pressed)
        {
            Send<IPointerUpHandler>(pressed, data, static (h, p) => h.OnPointerUp(p));
        }
        GameObject? clicked = null;
        if (track.ClickTarget is { IsAlive: true } target && FindHandler<IPointerClickHandler>(hit) == target)
        {
            Send<IPointerClickHandler>(target, data, static (h, p) => h.OnPointerClick(p));
            clicked = target;
        }
        if (data.Dragging && track.DragTarget is { IsAlive: true } dragged)
        {
            Send<IEndDragHandler>(dragged, data, static (h, p) => h.OnEndDrag(p));
        }
        data.Pressed = null;
        data.Dragging = false;
        track.ClickTarget = null;
        track.DragTarget = null;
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

    private static void Send<T>(GameObject go, PointerEventData pointer, Action<T, PointerEventData> call) where T : class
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
