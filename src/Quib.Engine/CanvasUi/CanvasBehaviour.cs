using Quib.Engine.Logging;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>A behaviour on a canvas element, which hears when the element's rectangle changes.</summary>
public abstract class CanvasBehaviour : Behaviour
{
    public RectTransform RectTransform => (RectTransform)Transform;

    protected virtual void OnRectChanged() { }

    internal void RaiseRectChanged() => Log.Guard(this, static self => self.OnRectChanged());
}
