using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>Turns input into canvas events. It sits on the event system's object.</summary>
public abstract class InputModule : Behaviour
{
    public EventSystem EventSystem => RequireComponent<EventSystem>();

    public virtual bool IsSupported => true;

    /// <summary>Whether this module asks to be the current one.</summary>
    public virtual bool ShouldActivate() => IsActiveAndEnabled;

    /// <summary>Called while the event system still reports the previous module as current.</summary>
    public virtual void Activate() { }

    public virtual void Deactivate() { }

    /// <summary>Called each frame, current or not.</summary>
    public virtual void UpdateModule() { }

    /// <summary>Called each frame on the current module, except in the frame in which it became so.</summary>
    public abstract void Process();
}
