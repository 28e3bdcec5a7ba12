namespace fhw.core.layout;

/// <summary>Puts a <see cref="PileLayoutDeprecated"/> on an object that has a box collider.</summary>
public class PileLayoutArea : Behaviour, ILayoutComponent
{
    [Authored]
    public bool AllowRaycast;

    /// <summary>Null until the area has been created.</summary>
    public PileLayoutDeprecated Layout { get; private set; } = null!;

    ILayoutDeprecated ILayoutComponent.Layout => Layout;

    [Authored]
    public Align3 Alignment
    {
        get;
        set
        {
            field = value;
            Layout?.Alignment = value;
        }
    }

    [Authored]
    public Direction3 Direction
    {
        get;
        set
        {
            field = value;
            Layout?.LayoutDirection = value;
        }
    }

    [Authored]
    public Vector3 Gap
    {
        get;
        set
        {
            field = value;
            Layout?.Gap = value;
        }
    }

    [Authored]
    public Vector3 MinimumGap
    {
        get;
        set
        {
            field = value;
            Layout?.MinimumGap = value;
        }
    }

    [Authored]
    public bool UseMinimumGap
    {
        get;
        set
        {
            field = value;
            Layout?.UseMinimumGap = value;
        }
    }

    [Authored]
    public Vector3 SpacerSize
    {
        get;
        set
        {
            field = value;
            Layout?.SpacerSize = value;
        }
    }

    protected override void OnCreate()
    {
        Layout = createLayout();
        Layout.SpacerSize = SpacerSize;
    }

    protected virtual PileLayoutDeprecated createLayout() =>
        new(SceneObject, Alignment, Direction, Gap, MinimumGap, UseMinimumGap, AllowRaycast);
}
