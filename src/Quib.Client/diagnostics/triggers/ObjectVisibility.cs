namespace jux.diagnostics;

/// <summary>Hides its object, from the start, by moving it far along the depth axis; it stays active.</summary>
public sealed class ObjectVisibility : Behaviour
{
    [Authored]
    public float ZPositionToHideAt = -1000;

    private Vector3 initialPosition;

    [NotCopied]
    public bool Visible
    {
        get;
        set
        {
            if (value != field)
                Transform.Position = value ? initialPosition : Transform.Position.WithZ(ZPositionToHideAt);
            field = value;
        }
    } = true;

    protected override void OnCreate()
    {
        initialPosition = Transform.Position;
        Visible = false;
    }
}
