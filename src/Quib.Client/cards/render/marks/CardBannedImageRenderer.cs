/*
 * Looks up the card's ArchID in the ban map on each dirtyUpdate and matches the formats found
 * there against the selected deck type's name.
 */
namespace jux.cards.render;

/// <summary>Lights an alert on a card that the format chosen on the play screen bans.</summary>
public sealed class CardBannedImageRenderer : VersionedSubscriber<CardKindLookup>
{
    [Authored]
    public SceneObject AlertIcon = null!;

    private BannedItemManager banned = null!;

    /// <summary>
    /// The sum changes when the bans do, even if the card stays the same.
    /// </summary>
    protected override ulong version => base.version + banned.Version;

    protected override void OnCreate() => banned = Finder.FindOrThrow<BannedItemManager>();

    protected override void dirtyUpdate() => updateBannedIcon();

    private void updateBannedIcon()
    {
        // Tests run in order, so a card without an ArchID or ban entry hides the icon before the
        // play screen's model is fetched.
        var shown =
            Model.ArchID is { } id
            && banned.BannedItemsMap.TryGetValue(id, out var formats)
            && Finder.FindOrThrow<FHWDataManager>().Get(ModelConstants.SCENARIOS) is PlayScreenModel play
            && formats.Contains(play.SelectedDeckType.ToString());
        if (AlertIcon.ActiveSelf != shown)
            AlertIcon.SetActive(shown);
    }
}
