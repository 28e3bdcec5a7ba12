namespace jux.playmat;

/// <summary>What the two match providers do to a renderer once it stands where its configuration says.</summary>
internal static class MatchRenderers
{
    /// <summary>Whether the board draws the card's face: it is known, and not known only for a window's copy of it.</summary>
    public static bool IsIntroduced(DataComposition data) =>
        data.TryGetOne<EntityComponent>() is { Introduced: true } && data.TryGetOne<ShownInWindowOnlyData>() is not { On: true };

    public static void Configure(VisibilityConfiguration config, SubscriptionProvider instance)
    {
        var settings = config.Composition!;
        if (settings.TryGetOne<HierarchyData>() is { } hierarchy)
        {
            if (hierarchy.Parent is { } parent && instance.Transform.Parent != parent)
                instance.Transform.SetParent(parent, keepWorldPose: true);
            if (instance.GetComponent<Collider>() is { } collider && collider.Enabled == hierarchy.DisableCollider)
                collider.Enabled = !hierarchy.DisableCollider;
        }

        // The stack's count may sit on a face that lies below the renderer's root.
        if (settings.TryGetOne<StackConfig>() is { } stack && instance.GetComponentInChildren<StackController>() is { } counter)
            counter.SetData(stack);

        if (
            instance.GetComponent<CardAnimatorController>() is { IsActiveAndEnabled: true } animators
            && settings.TryGetOne<AnimatorConfig>() is { } flags
        )
            animators.SetData(flags);

        // A pip on a card sorts from the card's middle, and one elsewhere, as in the pip tray, from where it stands; a card in a hand
        // from where the hand stands at the board's framed shape, and any other card from where it stands.
        if (instance.GetComponentInChildren<RenderGroup>() is { SortsAsOne: true } face)
            face.SortShift = settings.TryGetOne<SortConfig>()?.SortShift ?? Vector3.Zero;

        if (settings.TryGetOne<LayerConfig>() is { } layer)
            instance.Transform.SetLayerRecursively(layer.Layer);
    }
}
