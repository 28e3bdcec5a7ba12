namespace fhw.core.ui.canvas;

/// <summary>Marks an object that is only an aid to whoever builds the scene; it goes as soon as it is created.</summary>
public sealed class DestroyInRelease : Behaviour
{
    protected override void OnCreate() => SceneObject.Destroy();
}
