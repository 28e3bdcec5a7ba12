using Quib.Engine.Audio;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>What sets a <see cref="ButtonAction"/> off.</summary>
public enum ButtonTrigger
{
    Click,
    MouseOver,
    MouseOut,
    Press,
    Release,
    DoubleClick,
    LeftClick,
}

/// <summary>Does one thing when one kind of input reaches the collider on its object.</summary>
public abstract class ButtonAction : Behaviour
{
    [Authored]
    public ButtonTrigger Trigger = ButtonTrigger.LeftClick;

    private bool hovered;

    protected abstract void Fire();

    protected override void OnDisabled() => hovered = false;

    private void Hear(ButtonTrigger happened)
    {
        if (Enabled && happened == Trigger)
            Fire();
    }

    private void OnClick() => Hear(ButtonTrigger.Click);

    private void OnLeftClick() => Hear(ButtonTrigger.LeftClick);

    private void OnDoubleClick() => Hear(ButtonTrigger.DoubleClick);

    private void OnPress(bool isDown) => Hear(isDown ? ButtonTrigger.Press : ButtonTrigger.Release);

    private void OnHover(bool isOver)
    {
        if (isOver != hovered)
            Hear((hovered = isOver) ? ButtonTrigger.MouseOver : ButtonTrigger.MouseOut);
    }
}

/// <summary>Sends a message, with its own scene object as argument, to a target or else to that object itself.</summary>
public sealed class ButtonMessage : ButtonAction
{
    [Authored(Optional = true)]
    public SceneObject? Target;

    [Authored]
    public string Message = "";

    [Authored]
    public bool IncludeChildren;

    protected override void Fire()
    {
        if (IncludeChildren)
            (Target ?? SceneObject).BroadcastMessage(Message, SceneObject);
        else
            (Target ?? SceneObject).SendMessage(Message, SceneObject);
    }
}

/// <summary>Raises an event.</summary>
public sealed class ButtonDelegate : ButtonAction
{
    [Authored]
    public WiredEvent Triggered = new();

    protected override void Fire() => Triggered.Invoke();
}

/// <summary>Plays a sound.</summary>
public sealed class ButtonSound : ButtonAction
{
    [Authored, SoundId]
    public string Sound = "";

    [Authored]
    public float Volume = 1f;

    protected override void Fire() => Sounds.Play(Sound, Volume);
}
