namespace jux.cards.items;

/// <summary>The wanted mark of an item: shown while the player wants the card, unless the view hides it.</summary>
public sealed class SetWantedIconState : VersionedSubscriber<ItemTagData>
{
    [Authored]
    public SpriteWidget icon = null!;

    protected override void dirtyUpdate() => icon.Enabled = !Model.hideWantedIcon && Model.TaggedFor(ArchetypeFlagCounts.Flag.Wanted);
}
