namespace fhw.core.input;

/// <summary>Turns fingers and mouse buttons into hover, press, click, drag and scroll events.</summary>
public sealed class PointerEventDispatcher : UIEventDispatcher
{
    private const float MultiClickSeconds = 0.3f;
    private const int ConsoleDragThreshold = 25;
    private const int LeftButtonId = -1;

    private static readonly (MouseButton Button, int Id)[] MouseButtons =
    [
        (MouseButton.Left, LeftButtonId),
        (MouseButton.Right, -2),
        (MouseButton.Middle, -3),
    ];

    [Authored]
    public bool checkTouch = true;

    [Authored]
    public bool checkMouse = true;

    private readonly Dictionary<int, PointerRecord> pointerDatas = [];
    private readonly List<CanvasHit> raycastResultCache = [];

    public override bool DispatchEvents(InputDetector inputDetector, EventSystem eventSystem)
    {
        if (Device.IsConsole)
            eventSystem.DragThreshold = ConsoleDragThreshold;
        if (checkTouch && inputDetector.TouchCount > 0)
        {
            for (var i = 0; i < inputDetector.TouchCount; i++)
                dispatchTouch(inputDetector.GetTouch(i), eventSystem);
            return true;
        }
        if (checkMouse && !Device.IsMobile)
            dispatchMouse(inputDetector, eventSystem);
        return false;
    }

    // The record forgets what it was over, so that the same element is entered again when the mouse takes over once more.
    public override void ExitAll()
    {
        if (pointerDatas.TryGetValue(LeftButtonId, out var pointer))
            exitAndEnter(pointer, null);
    }

    private void dispatchTouch(Touch touch, EventSystem system)
    {
        var pressed = touch.Phase == TouchPhase.Began || !pointerDatas.ContainsKey(touch.FingerId);
        var pointer = track(system, touch.FingerId, touch.Position, hitAt(touch.Position));
        if (pressed)
        {
            exitAndEnter(pointer, pointer.CurrentHit.SceneObject);
            press(pointer);
        }
        if (touch.IsOver)
        {
            release(pointer);
            exitAndEnter(pointer, null);
            pointerDatas.Remove(touch.FingerId);
            return;
        }
        exitAndEnter(pointer, pointer.CurrentHit.SceneObject);
        drag(pointer);
    }

    private void dispatchMouse(InputDetector input, EventSystem system)
    {
        var (position, scroll) = (input.GetMousePosition(), input.GetMouseScrollDelta());
        var hit = hitAt(position);
        foreach (var (button, id) in MouseButtons)
        {
            var pointer = track(system, id, position, hit);
            pointer.Button = button;
            if (input.GetMouseButtonDown(button))
                press(pointer);
            if (input.GetMouseButtonUp(button))
            {
                release(pointer);
                exitAndEnter(pointer, null);
            }

            // Only the left button's record hovers: the others are not followed, so what they entered would never be left.
            if (pointer.IsPrimary)
                exitAndEnter(pointer, hit.SceneObject);
            drag(pointer);
            if (pointer.IsPrimary && scroll != Vector2.Zero)
            {
                pointer.ScrollDelta = scroll;
                CanvasEvents.Scroll.SendToNearest(hit.SceneObject, pointer);
            }
        }
    }

    private CanvasHit hitAt(Vector2 position)
    {
        EventSystem.CastAll(position, raycastResultCache);
        return raycastResultCache.Find(static hit => hit.SceneObject!.Layer != RayCast.IgnoredLayer);
    }

    private PointerRecord track(EventSystem system, int id, Vector2 position, CanvasHit hit)
    {
        if (!pointerDatas.TryGetValue(id, out var pointer))
            pointerDatas[id] = pointer = new PointerRecord(system) { PointerId = id, Position = position };
        pointer.Reset();
        (pointer.Delta, pointer.Position, pointer.CurrentHit) = (position - pointer.Position, position, hit);
        return pointer;
    }

    private static void press(PointerRecord pointer)
    {
        var hit = pointer.CurrentHit.SceneObject;
        (pointer.EligibleForClick, pointer.Dragging, pointer.UseDragThreshold) = (true, false, true);
        (pointer.Delta, pointer.PressPosition, pointer.PressHit) = (Vector2.Zero, pointer.Position, pointer.CurrentHit);

        var pressed = CanvasEvents.Down.SendToNearest(hit, pointer) ?? CanvasEvents.Click.NearestHandler(hit);
        var repeated = pressed == pointer.LastPressed && Clock.UnscaledTime - pointer.ClickTime < MultiClickSeconds;
        pointer.ClickCount = repeated ? pointer.ClickCount + 1 : 1;
        (pointer.Pressed, pointer.RawPressed, pointer.ClickTime) = (pressed, hit, Clock.UnscaledTime);
        pointer.Dragged = CanvasEvents.Drag.NearestHandler(hit);
        CanvasEvents.PrepareDrag.Send(pointer.Dragged, pointer);
    }

    private static void release(PointerRecord pointer)
    {
        var hit = pointer.CurrentHit.SceneObject;
        CanvasEvents.Up.Send(pointer.Pressed, pointer);
        if (pointer is { EligibleForClick: true, Pressed: { } pressed } && pressed == CanvasEvents.Click.NearestHandler(hit))
            CanvasEvents.Click.Send(pressed, pointer);
        else if (pointer.Dragging)
            CanvasEvents.Drop.SendToNearest(hit, pointer);

        forgetPress(pointer);
        if (pointer.Dragging)
            CanvasEvents.EndDrag.Send(pointer.Dragged, pointer);
        (pointer.Dragging, pointer.Dragged) = (false, null);
    }

    private static void drag(PointerRecord pointer)
    {
        if (pointer.Delta == Vector2.Zero || pointer.Dragged is null)
            return;
        if (!pointer.Dragging)
        {
            if (pointer.UseDragThreshold && Vector2.Distance(pointer.PressPosition, pointer.Position) < pointer.System.DragThreshold)
                return;
            CanvasEvents.BeginDrag.Send(pointer.Dragged, pointer);
            pointer.Dragging = true;
        }
        if (pointer.Pressed != pointer.Dragged)
        {
            CanvasEvents.Up.Send(pointer.Pressed, pointer);
            forgetPress(pointer);
        }
        CanvasEvents.Drag.Send(pointer.Dragged, pointer);
    }

    private static void forgetPress(PointerRecord pointer) =>
        (pointer.EligibleForClick, pointer.Pressed, pointer.RawPressed) = (false, null, null);

    /// <summary>Leaves what the pointer is no longer in and enters the rest, each from the innermost element outwards.</summary>
    private static void exitAndEnter(PointerRecord pointer, SceneObject? target)
    {
        target = target.OrNull();
        if (pointer.Entered == target)
            return;

        var hovered = pointer.Hovered;
        for (var i = 0; i < hovered.Count; i++)
        {
            var element = hovered[i];
            if (element.Exists && target?.Transform.IsChildOf(element.Transform) == true)
                continue;
            hovered.RemoveAt(i--);
            CanvasEvents.Exit.Send(element, pointer);
        }

        pointer.Entered = target;
        for (var place = 0; target is not null && !hovered.Contains(target); target = target.Parent)
        {
            hovered.Insert(place++, target);
            CanvasEvents.Enter.Send(target, pointer);
        }
    }
}
