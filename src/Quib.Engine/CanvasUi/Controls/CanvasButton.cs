/*
 * Turns a primary click or a submit into one Clicked event; clicks go through OnSubmit, so
 * overriding that one method changes both.
 */
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>A control that is clicked, or submitted while selected.</summary>
public class CanvasButton : Selectable, IPointerClickTarget, ISubmitTarget
{
    [Authored]
    public WiredEvent Clicked = new();

    public virtual void OnPointerClick(PointerRecord pointer)
    {
        if (pointer.IsPrimary)
            OnSubmit(pointer);
    }

    public virtual void OnSubmit(EventRecord record)
    {
        if (IsInteractable)
            Clicked.Invoke();
    }
}
