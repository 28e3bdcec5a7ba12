namespace jux.ui;

/// <summary>The base of components that can be shown and hidden.</summary>
public abstract class MonoHideable : Behaviour, IHideable, ISceneObject
{
    [NotCopied]
    public abstract bool Show { get; set; }
}

/// <summary>Switches the renderers and colliders of its own object.</summary>
public class SimpleHideable : MonoHideable
{
    [Authored]
    private bool _Show = true;

    [NotCopied]
    public override bool Show
    {
        get => _Show;
        set
        {
            if (value == _Show)
                return;

            _Show = value;
            if (SceneObject is not null)
                updateShow();
        }
    }

    protected override void OnStart() => updateShow();

    protected virtual void updateShow()
    {
        GetComponents<Renderer>().ForEach(renderer => renderer.Enabled = Show);
        GetComponents<Collider>().ForEach(collider => collider.Enabled = Show);
    }
}

/// <summary>Switches the mesh of its own object.</summary>
public sealed class HideableMesh : MonoHideable
{
    [NotCopied]
    public override bool Show
    {
        get => RequireComponent<MeshRenderer>().Enabled;
        set => RequireComponent<MeshRenderer>().Enabled = value;
    }
}

/// <summary>Makes everything on and below its object invisible, while all of it goes on running.</summary>
public class HideableHierarchy : MonoHideable
{
    [Authored]
    private bool _show = true;

    [NotCopied]
    public override bool Show
    {
        get => _show;
        set
        {
            _show = value;
            if (SceneObject is not null)
                UpdateDisplay();
        }
    }

    protected override void OnCreate() => UpdateDisplay();

    protected virtual void UpdateDisplay()
    {
        if (SceneObject.Exists)
            (GetComponent<RenderGroup>() ?? SceneObject.AddComponent<Panel>()).Alpha = _show ? 1f : 0f;
    }
}
