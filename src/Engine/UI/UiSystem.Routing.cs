/*
 * Turns the sampled input into handler calls, after Refresh has rebuilt the elements that
 * RaycastNow searches. Fingers or the mouse are routed first, then keys go to the focused control,
 * so a press moves the focus before that frame's keys arrive. Each pointer keeps a PointerState in
 * _pointers; Press stores the handlers found above the pressed object, and Move and Release call
 * those, even when the pointer has since left it.
 */
using System.Numerics;
using Vantric.Engine.UI.Internal;

namespace Vantric.Engine.UI;

// Pointer routing: presses, moves and releases of the mouse and of each finger become handler calls.
public sealed partial class UiSystem
{
    /// <summary>Sends this frame's pointer events to the elements under the pointers, then keys to the focused control.</summary>
    internal void RouteInput()
    {
        Refresh();
        var input = _world.Input;
        // An active finger keeps touch routing on even with no touches left, so that the loop over
        // vanished fingers can release it before the mouse takes over.
        if (input.TouchCount > 0 || AnyFingerActive()) RouteTouches(input);
        else RouteMouse(input);
        if (Selected != null)
        {
            if (!Selected.IsActiveAndEnabled) SetSelected(null);
            else _world.Lifecycle.Invoke(Selected, "ProcessKeys", input, static (c, i) => ((Selectable)c).ProcessKeys(i));
        }
    }

    private bool AnyFingerActive()
    {
        for (int i = 0; i < _pointers.Count; i++)
            if (_pointers[i].Active && _pointers[i].Id != PointerEventData.MouseId) return true;
        return false;
    }

    private void RouteMouse(Input input)
    {
        var mouse = Pointer(PointerEventData.MouseId);
        var position = input.PointerPosition;
        if (input.PointerDown)
        {
            // A new press while the last is still open ends the old one first, without a click.
            if (mouse.Active) Release(mouse, mouse.Data.Position, click: false);
            Press(mouse, position);
        }
        else if (mouse.Active && input.PointerHeld) Move(mouse, position);
        // Press and release within one frame both happen here, giving a click. The second
        // condition ends a press whose button is no longer held although no release was reported.
        if (mouse.Active && (input.PointerUp || (!input.PointerHeld && !input.PointerDown))) Release(mouse, position, click: true);
    }

    private void RouteTouches(Input input)
    {
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var pointer = Pointer(touch.FingerId);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (pointer.Active) Release(pointer, pointer.Data.Position, click: false);
                    Press(pointer, touch.Position);
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    if (pointer.Active) Move(pointer, touch.Position);
                    break;
                case TouchPhase.Ended:
                    if (pointer.Active) Release(pointer, touch.Position, click: true);
                    break;
                case TouchPhase.Canceled:
                    // A cancelled touch still sends pointer-up and end-drag, but no click.
                    if (pointer.Active) Release(pointer, touch.Position, click: false);
                    break;
            }
        }
        // A finger that vanished without an end (the source lost it) is released where it was last seen.
        for (int i = 0; i < _pointers.Count; i++)
        {
            var pointer = _pointers[i];
            if (pointer.Active && pointer.Id != PointerEventData.MouseId && !Touching(touches, pointer.Id))
                Release(pointer, pointer.Data.Position, click: false);
        }
    }

    private static bool Touching(IReadOnlyList<Touch> touches, int fingerId)
    {
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == fingerId) return true;
        return false;
    }

    private PointerState Pointer(int id)
    {
        for (int i = 0; i < _pointers.Count; i++)
            if (_pointers[i].Id == id) return _pointers[i];
        var state = new PointerState(id);
        _pointers.Add(state);
        return state;
    }

    private void Press(PointerState pointer, Vector2 position)
    {
        pointer.Begin(position);
        var data = pointer.Data;
        data.Hit = RaycastNow(position);
        var start = data.Hit?.SceneObject;
        pointer.PressObject = start;
        var selectable = FindHandler<Selectable>(start);
        // A press on empty space, or on a control that is not interactable, clears the focus.
        SetSelected(selectable is { } s && s.IsInteractable() ? s : null);
        if (FindHandler<IPointerDownHandler>(start) is Component down)
            _world.Lifecycle.Invoke(down, "OnPointerDown", data, static (c, d) => ((IPointerDownHandler)c).OnPointerDown(d));
        // These are looked up after OnPointerDown, so they reflect what it enabled or disabled.
        // Each search is separate: a click may belong to a button and the drag to a parent around
        // it.
        pointer.UpHandler = FindHandler<IPointerUpHandler>(start) as Component;
        pointer.ClickHandler = FindHandler<IPointerClickHandler>(start) as Component;
        pointer.DragHandler = FindHandler<IDragHandler>(start) as Component;
    }

    private void Move(PointerState pointer, Vector2 position)
    {
        var data = pointer.Data;
        // Delta needs the old position, so it is taken before the position is overwritten.
        data.Delta = position - data.Position;
        data.Position = position;
        if (data.Delta == Vector2.Zero) return;
        data.Hit = RaycastNow(position);
        var drag = pointer.DragHandler;
        if (drag == null || !drag.IsActiveAndEnabled) return;
        if (!data.IsDragging)
        {
            // Measured from the press, not the last move: with a threshold of 10, a press at (100,
            // 100) starts dragging at (106, 108), exactly 10 away.
            if (data.UseDragThreshold && Vector2.Distance(position, data.PressPosition) < DragThreshold) return;
            data.IsDragging = true;
            if (FindHandler<IBeginDragHandler>(pointer.PressObject) is Component begin)
                _world.Lifecycle.Invoke(begin, "OnBeginDrag", data, static (c, d) => ((IBeginDragHandler)c).OnBeginDrag(d));
        }
        // The move that begins a drag also sends OnDrag, with the last step alone as Delta: after
        // two moves of 6 pixels it is 6, not 12.
        _world.Lifecycle.Invoke(drag, "OnDrag", data, static (c, d) => ((IDragHandler)c).OnDrag(d));
    }

    private void Release(PointerState pointer, Vector2 position, bool click)
    {
        // A last jump goes through Move first, so it can still drag, or even begin a drag, before
        // the release.
        if (position != pointer.Data.Position) Move(pointer, position);
        var data = pointer.Data;
        data.IsPressed = false;
        data.Hit = RaycastNow(position);
        if (pointer.UpHandler is { IsActiveAndEnabled: true } up)
            _world.Lifecycle.Invoke(up, "OnPointerUp", data, static (c, d) => ((IPointerUpHandler)c).OnPointerUp(d));
        // A click needs the same handler under the release as under the press; sliding off a
        // button cancels it.
        if (click && pointer.ClickHandler is { IsActiveAndEnabled: true } clicked
            && ReferenceEquals(FindHandler<IPointerClickHandler>(data.Hit?.SceneObject), clicked))
            _world.Lifecycle.Invoke(clicked, "OnPointerClick", data, static (c, d) => ((IPointerClickHandler)c).OnPointerClick(d));
        if (data.IsDragging && FindHandler<IEndDragHandler>(pointer.PressObject) is Component { IsActiveAndEnabled: true } end)
            _world.Lifecycle.Invoke(end, "OnEndDrag", data, static (c, d) => ((IEndDragHandler)c).OnEndDrag(d));
        // Comes last because the calls above still read this press's handlers and drag state.
        pointer.End();
    }

    /// <summary>The nearest active, enabled component of type T on the object or above it.</summary>
    private static T? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            // A disabled match is passed over and the search goes on upwards; on one object, the
            // first match in component order wins. A null start finds nothing.
            var components = t.SceneObject.ComponentList;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T match && components[i].IsActiveAndEnabled) return match;
        }
        return null;
    }
}
