namespace fhw.core.ui;

/// <summary>A flat panel of any size whose corners keep theirs. It draws with the mesh renderer on its object.</summary>
public class NineSliceStretchable : Behaviour, IHideable, IFHWSizableElement
{
    private NineSliceStretchableControl? _control;

    [Authored]
    public Vector2 Size
    {
        get;
        set
        {
            if (!value.Approximately(field))
                field = value;
            control?.Size = field;
        }
    } = Vector2.One;

    /// <summary>Centred on its origin, with no slice on an axis. It is never changed.</summary>
    [Authored(Optional = true)]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            control?.Mesh = value;
        }
    }

    /// <summary>Switches the whole object.</summary>
    public bool Show
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            SceneObject?.SetActive(value);
        }
    } = true;

    Vector3 IFHWElement.Size => Size;

    Vector3 IFHWSizableElement.Size
    {
        get => Size;
        set => Size = value;
    }

    /// <summary>Null while the object is only being built.</summary>
    protected NineSliceStretchableControl? control => SceneObject is { IsLive: true } ? _control ??= createControl() : null;

    protected override void OnStart()
    {
        _control ??= createControl();
        SceneObject.SetActive(Show);
    }

    protected override void OnDestroyed()
    {
        _control?.Dispose();
        this.DispatchEvent(new FHWElementDestroyed());
    }

    protected virtual NineSliceStretchableControl createControl() => new(Transform, Mesh, Size);
}
