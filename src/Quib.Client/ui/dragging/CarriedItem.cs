namespace jux.ui;

/// <summary>
/// The copy of a dragged item that follows the pointer, in front of what it is dragged over. Its colliders are off, so that it never
/// hides a drop place from the pointer, and it is taken away when the drag is over.
/// </summary>
public sealed class CarriedItem<T>
    where T : Component
{
    private T? item;

    /// <summary>
    /// Whether the owner's drags take up a copy, true at first, which the owner asks before it carries one; switching it off takes away
    /// the copy that is carried, and setting the value that it has already does nothing.
    /// </summary>
    public bool Enabled
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            if (!value)
                Drop();
        }
    } = true;

    /// <summary>The copy that follows the pointer now, if any.</summary>
    public T? Item => item.Exists() ? item : null;

    /// <summary>Takes up a copy that is ready to be shown, in place of any other.</summary>
    public void Carry(T copy)
    {
        Drop();
        item = copy;
        TurnCollidersOff();
    }

    /// <summary>Switches the copy's colliders off, including those of parts that were added to it after it was taken up.</summary>
    public void TurnCollidersOff()
    {
        foreach (var collider in item!.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true))
            collider.Enabled = false;
    }

    /// <summary>
    /// Puts the copy under the pointer, where the camera meets the depth of the plane, and this much nearer to the camera.
    /// </summary>
    public void Follow(Camera camera, Transform plane, float nearer = 0f)
    {
        var world = camera.ScreenToWorldPoint(Mouse.Position, plane.Position);
        item!.Transform.Position = world with { Z = plane.Position.Z - nearer };
    }

    /// <summary>Takes the copy away, hidden at once although it is destroyed only at the end of the frame.</summary>
    public void Drop()
    {
        if (item.Exists())
        {
            item.SceneObject.SetActive(false);
            item.SceneObject.Destroy();
        }
        item = null;
    }
}
