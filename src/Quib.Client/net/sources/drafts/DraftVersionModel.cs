namespace fhw.core.drafts;

/// <summary>The cards picked so far, in order.</summary>
public sealed class DraftCollectionInfo(IEnumerable<ArchetypeID> picks) : ReadOnlyList<ArchetypeID>(picks.ToList())
{
    public DraftCollectionInfo(SerializableDraftCollectionInfo? info)
        : this(info?.PreviousPicks.Select(pick => pick.Item1) ?? []) { }
}

/// <summary>One draft that the player is in; emptied when it ends.</summary>
public sealed class DraftVersionModel(DraftEntryID draftEntryID) : VersionedModel
{
    public DraftEntryID DraftEntryID => draftEntryID;
    public DraftUserState? DraftUserState { get; private set; }
    public DraftCollectionInfo? Collection { get; private set; }

    public void UpdateState(DraftUserState state)
    {
        (DraftUserState, Collection) = (state, new(state.Collection));
        markDirty();
    }

    public void Clear()
    {
        (DraftUserState, Collection) = (null, null);
        markDirty();
    }
}
