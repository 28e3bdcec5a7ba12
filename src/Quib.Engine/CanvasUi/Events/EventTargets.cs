using Quib.Engine.Maths;
using Quib.Engine.Rendering;

namespace Quib.Engine.CanvasUi;

// A component receives a canvas event by implementing its interface.

public interface IPointerEnterTarget
{
    void OnPointerEnter(PointerRecord pointer);
}

public interface IPointerExitTarget
{
    void OnPointerExit(PointerRecord pointer);
}

public interface IPointerDownTarget
{
    void OnPointerDown(PointerRecord pointer);
}

public interface IPointerUpTarget
{
    void OnPointerUp(PointerRecord pointer);
}

public interface IPointerClickTarget
{
    void OnPointerClick(PointerRecord pointer);
}

/// <summary>Hears of a press that may become a drag.</summary>
public interface IPrepareDragTarget
{
    void OnPrepareDrag(PointerRecord pointer);
}

public interface IBeginDragTarget
{
    void OnBeginDrag(PointerRecord pointer);
}

public interface IPointerDragTarget
{
    void OnDrag(PointerRecord pointer);
}

public interface IEndDragTarget
{
    void OnEndDrag(PointerRecord pointer);
}

public interface IDropTarget
{
    void OnDrop(PointerRecord pointer);
}

public interface IScrollTarget
{
    void OnScroll(PointerRecord pointer);
}

public interface IMoveTarget
{
    void OnMove(MoveRecord move);
}

public interface ISubmitTarget
{
    void OnSubmit(EventRecord record);
}

public interface ICancelTarget
{
    void OnCancel(EventRecord record);
}

public interface ISelectTarget
{
    void OnSelect(EventRecord record);
}

public interface IDeselectTarget
{
    void OnDeselect(EventRecord record);
}

/// <summary>Hears of every processed frame in which its object is selected.</summary>
public interface IUpdateSelectedTarget
{
    void OnUpdateSelected(EventRecord record);
}

/// <summary>Can turn down pointer hits on its object and below it.</summary>
public interface IHitFilter
{
    bool AllowsHit(Vector2 screenPoint, Camera camera);
}
