using jux.cards.items;

namespace jux.ui;

/// <summary>Shows its objects while the card of the item carries one of the player's tags, such as for trade.</summary>
public sealed class SetStateBasedOnTag : VersionedSubscriber<ItemTagData>
{
    [Authored]
    public SceneObject[] dependentObjects = [];

    [Authored]
    public ArchetypeFlagCounts.Flag flag = ArchetypeFlagCounts.Flag.NONE;

    protected override void dirtyUpdate()
    {
        Model.ModelUpdated();
        var tagged = Model.TaggedFor(flag);
        foreach (var dependent in dependentObjects)
            dependent.SetActive(tagged);
    }
}
