/*
 * Stores the authored settings and forwards changes to the layout. Setters may run before
 * OnCreate, while Layout is still null; they then just store the value, and createLayout reads it
 * later. Derived areas override createLayout to supply another kind of pile, and the setters here
 * keep working on it through the base type.
 */
namespace fhw.core.layout;

/// <summary>Puts a <see cref="PileLayoutDeprecated"/> on an object that has a box collider.</summary>
public class PileLayoutArea : Behaviour, ILayoutComponent
{
    /// <summary>
    /// Read when the layout is built; a later change is not forwarded.
    /// </summary>
    [Authored]
    public bool AllowRaycast;

    /// <summary>
    /// One value backs the three per-axis properties, so setting an axis copies the other two and
    /// sends all three together.
    /// </summary>
    private Align3 alignment;
    private Direction3 direction;
    private Vector3 _minGap;

    /// <summary>Null until the area has been created.</summary>
    public PileLayoutDeprecated Layout { get; private set; } = null!;

    ILayoutDeprecated ILayoutComponent.Layout => Layout;

    [Authored]
    public Align XAlign
    {
        get => alignment.X;
        set => align(alignment with { X = value });
    }

    [Authored]
    public Align YAlign
    {
        get => alignment.Y;
        set => align(alignment with { Y = value });
    }

    [Authored]
    public Align ZAlign
    {
        get => alignment.Z;
        set => align(alignment with { Z = value });
    }

    [Authored]
    public Direction XDirection
    {
        get => direction.X;
        set => orient(direction with { X = value });
    }

    [Authored]
    public Direction YDirection
    {
        get => direction.Y;
        set => orient(direction with { Y = value });
    }

    [Authored]
    public Direction ZDirection
    {
        get => direction.Z;
        set => orient(direction with { Z = value });
    }

    [Authored]
    public Vector3 Gap
    {
        get;
        set
        {
            // A difference within tolerance is dropped entirely: the old value stays stored and no
            // layout is triggered.
            if (value.Approximately(field))
                return;

            field = value;
            Layout?.SetGap(value);
        }
    }

    [Authored]
    public Vector3 MinimumGap
    {
        get => _minGap;
        set
        {
            if (value.Approximately(_minGap))
                return;

            _minGap = value;
            Layout?.SetMinimumGap(value);
        }
    }

    [Authored]
    public bool UseMinimumGap
    {
        get;
        set
        {
            // Needs no comparison here, because the layout itself ignores an unchanged flag.
            field = value;
            Layout?.SetUseMinimumGap(value);
        }
    }

    [Authored]
    public Vector3 SpacerSize
    {
        get;
        set
        {
            if (value.Approximately(field))
                return;

            field = value;
            Layout?.SetSpacerSize(value);
        }
    }

    protected Align3 Alignment => alignment;

    protected Direction3 Direction => direction;

    protected override void OnCreate()
    {
        Layout = createLayout();
        // The spacer size is not a constructor argument, so a value authored before creation has
        // to be applied here.
        Layout.SetSpacerSize(SpacerSize);
    }

    /// <summary>
    /// Called from OnCreate, so an override can rely on the settings stored up to then, but not on
    /// Layout, which is still null.
    /// </summary>
    protected virtual PileLayoutDeprecated createLayout() =>
        new(SceneObject, Alignment, Direction, Gap, MinimumGap, UseMinimumGap, AllowRaycast);

    private void align(Align3 value)
    {
        // Stops a repeated value from causing another layout pass.
        if (value == alignment)
            return;

        alignment = value;
        Layout?.SetAlignment(value);
    }

    private void orient(Direction3 value)
    {
        if (value == direction)
            return;

        direction = value;
        Layout?.SetLayoutDirection(value);
    }
}
