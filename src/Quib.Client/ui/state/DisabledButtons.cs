namespace jux.ui;

/// <summary>A disabled button has no collider, so the pointer needs something else to rest on.</summary>
public static class DisabledButtons
{
    /// <summary>Adds a child with the button's box, just in front of it.</summary>
    public static SceneObject AddStandIn(this ButtonBase button)
    {
        var box = button.RequireComponent<BoxCollider>();
        return new SceneObject("Disabled")
            .OnLayer(button.SceneObject.Layer)
            .At(0f, 0f, -1f)
            .With(new BoxCollider { Center = box.Center, Size = box.Size })
            .Spawn(button.Transform);
    }
}
