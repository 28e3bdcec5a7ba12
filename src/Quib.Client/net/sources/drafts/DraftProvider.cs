/*
 * Holds the player's drafts as a map of models that a source fills and updates. SetSource must
 * come before Request, which throws without a source.
 */
namespace fhw.core.drafts;

/// <summary>Fills a <see cref="DraftProvider"/> on request.</summary>
public interface IDraftSource
{
    void Request();
}

/// <summary>Offers the player's drafts to screens.</summary>
public sealed class DraftProvider : MapProvider<DraftEntryID, DraftVersionModel>, IAsyncData
{
    private IDraftSource? source;

    public void SetSource(IDraftSource newSource) => source = newSource;

    public void Request() => (source ?? throw new InvalidOperationException("The drafts have no source.")).Request();

    public void UpdateState(DraftEntryID id, DraftUserState state)
    {
        // An update for an unknown draft adds it, so a draft joined after the list was loaded
        // appears too.
        if (!writableAll.TryGetValue(id, out var draft))
            writableAll.Add(id, draft = new(id));
        draft.UpdateState(state);
    }

    public void DraftEnded(DraftEnded message)
    {
        // Emptied before it is removed, so that a screen still holding the model sees the draft
        // end.
        if (writableAll.TryGetValue(message.InstanceID, out var draft))
            draft.Clear();
        writableAll.Remove(message.InstanceID);
    }

    public void Clear()
    {
        writableAll.Clear();
        Initialized = false;
    }
}
