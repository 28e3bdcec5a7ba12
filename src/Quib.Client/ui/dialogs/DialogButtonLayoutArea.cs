namespace jux.ui;

/// <summary>Puts a <see cref="DialogButtonLayout"/> on an object that has a box collider.</summary>
public class DialogButtonLayoutArea : Behaviour, ILayoutComponent
{
    [Authored]
    public float Gap = 0.1f;

    public ILayoutDeprecated Layout => field ??= new DialogButtonLayout(SceneObject, Gap);
}
