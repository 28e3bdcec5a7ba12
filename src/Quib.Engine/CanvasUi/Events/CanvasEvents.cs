/*
 * Ties each receiver interface to the record type it takes and to the method to call on it, so one
 * set of senders serves input modules and the event system alike. A field's Send calls the enabled
 * components of one object that implement the interface, while SendToNearest first climbs from
 * that object to the closest one with such a component. The fields keep nothing about a delivery;
 * what a receiver learns travels in the record.
 */
namespace Quib.Engine.CanvasUi;

/// <summary>The events that input modules deliver, as in <c>CanvasEvents.Click.SendToNearest(hit, pointer)</c>.</summary>
public static class CanvasEvents
{
    public static readonly CanvasEvent<IPointerEnterTarget, PointerRecord> Enter = new((to, record) => to.OnPointerEnter(record));
    public static readonly CanvasEvent<IPointerExitTarget, PointerRecord> Exit = new((to, record) => to.OnPointerExit(record));
    public static readonly CanvasEvent<IPointerDownTarget, PointerRecord> Down = new((to, record) => to.OnPointerDown(record));
    public static readonly CanvasEvent<IPointerUpTarget, PointerRecord> Up = new((to, record) => to.OnPointerUp(record));
    /// <summary>
    /// Click has its own interface, so a press and a click can end at different objects: a plain
    /// Selectable takes Down but is passed over for Click.
    /// </summary>
    public static readonly CanvasEvent<IPointerClickTarget, PointerRecord> Click = new((to, record) => to.OnPointerClick(record));
    public static readonly CanvasEvent<IPrepareDragTarget, PointerRecord> PrepareDrag = new((to, record) => to.OnPrepareDrag(record));
    public static readonly CanvasEvent<IBeginDragTarget, PointerRecord> BeginDrag = new((to, record) => to.OnBeginDrag(record));
    public static readonly CanvasEvent<IPointerDragTarget, PointerRecord> Drag = new((to, record) => to.OnDrag(record));
    public static readonly CanvasEvent<IEndDragTarget, PointerRecord> EndDrag = new((to, record) => to.OnEndDrag(record));
    public static readonly CanvasEvent<IDropTarget, PointerRecord> Drop = new((to, record) => to.OnDrop(record));
    public static readonly CanvasEvent<IScrollTarget, PointerRecord> Scroll = new((to, record) => to.OnScroll(record));
    public static readonly CanvasEvent<IMoveTarget, MoveRecord> Move = new((to, record) => to.OnMove(record));
    public static readonly CanvasEvent<ISubmitTarget, EventRecord> Submit = new((to, record) => to.OnSubmit(record));
    public static readonly CanvasEvent<ICancelTarget, EventRecord> Cancel = new((to, record) => to.OnCancel(record));
    /// <summary>
    /// EventSystem.Select sends this after it has switched the selection, and Deselect before, so a
    /// receiver of either finds its own object in Selected.
    /// </summary>
    public static readonly CanvasEvent<ISelectTarget, EventRecord> Select = new((to, record) => to.OnSelect(record));
    public static readonly CanvasEvent<IDeselectTarget, EventRecord> Deselect = new((to, record) => to.OnDeselect(record));
    public static readonly CanvasEvent<IUpdateSelectedTarget, EventRecord> UpdateSelected = new(
        (to, record) => to.OnUpdateSelected(record)
    );
}
