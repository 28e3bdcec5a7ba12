/*
 * Feeds the provider from the session's draft messages and holds no drafts itself. Initialize adds
 * the listeners and asks for the active drafts, whose answer fills the provider; later updates and
 * endings change single drafts there. A disconnect clears the provider and allows a new request.
 */
namespace fhw.core.drafts;

/// <summary>Loads the player's drafts once in a session and follows their changes.</summary>
public sealed class KeshDraftSource : KeshSource, IDraftSource
{
    private readonly DraftProvider provider;
    private bool requested;

    public KeshDraftSource(DraftProvider provider, SessionProvider sessionProvider)
        : base(sessionProvider)
    {
        this.provider = provider;
        sessionProvider.AddListener<SessionProvider.Disconnected>(onDisconnected);
    }

    public void Request() => Initialize();

    public override void Initialize()
    {
        // Stays set after the answer too, so one flag covers both waiting and loaded.
        if (requested)
            return;

        requested = true;
        sessionProvider.AddListener<ActiveDrafts>(onActive);
        sessionProvider.AddListener<DraftStateUpdated>(onUpdated);
        sessionProvider.AddListener<DraftEnded>(provider.DraftEnded);
        sessionProvider.Write(new GetActiveDrafts());
    }

    private void onActive(ActiveDrafts message)
    {
        // The models are built and given their states first, so the provider receives them
        // complete.
        var drafts = message.States.Keys.ToDictionary(id => id, id => new DraftVersionModel(id));
        foreach (var (id, state) in message.States)
            drafts[id].UpdateState(state);
        provider.Initialize(drafts);
    }

    private void onUpdated(DraftStateUpdated message) => provider.UpdateState(message.InstanceID, message.State);

    private void onDisconnected()
    {
        provider.Clear();
        requested = false;
    }
}
