namespace jux.ui;

/// <summary>Destroys its object at the time of a frame of its animation.</summary>
public sealed class DestroyAfterFrame : Behaviour
{
    [Authored]
    public float Frame = 60f;

    [Authored]
    public float Framerate = 60f;

    protected override void OnStart() => SceneObject.Destroy(Frame / Framerate);
}
