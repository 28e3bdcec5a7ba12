namespace jux.ui;

/// <summary>Lets a wired event or an animation destroy its object, at the end of the frame.</summary>
public sealed class DestroyOnEvent : Behaviour
{
    public void Event_Destroy() => SceneObject.Destroy();

    public void Destroy() => SceneObject.Destroy();
}
