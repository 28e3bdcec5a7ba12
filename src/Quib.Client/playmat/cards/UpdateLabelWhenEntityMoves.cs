namespace jux.playmat;

/// <summary>
/// Draws the words of a label on a card again whenever the card has moved, turned or been scaled since the last frame, so that they
/// are laid out for where the card now lies. A label with no words is left alone.
/// </summary>
public sealed class UpdateLabelWhenEntityMoves : Behaviour
{
    private JuxFTPTextArea? label;
    private Transform? rootTransform;
    private Vector3 cachedPosition;
    private Quaternion cachedRotation;
    private Vector3 cachedScale;

    protected override void OnCreate() => label = GetComponent<JuxFTPTextArea>();

    // A match card's renderer has its data provider at its root; a card cell of a list is its own renderer.
    protected override void OnStart() =>
        rootTransform = (GetComponentInParent<BaseCardRenderer>()?.Transform ?? GetComponentInParent<SubscriptionProvider>()?.Transform);

    protected override void OnLateFrame()
    {
        if (rootTransform is not { } root || label is null || string.IsNullOrEmpty(label.Text))
            return;

        var (position, rotation, scale) = (root.Position, root.Rotation, root.LocalScale);
        if (position.Approximately(cachedPosition) && rotation.Approximately(cachedRotation) && scale.Approximately(cachedScale))
            return;

        (cachedPosition, cachedRotation, cachedScale) = (position, rotation, scale);
        label.MarkDirty();
    }
}
