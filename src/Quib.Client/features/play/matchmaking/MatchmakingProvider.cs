/*
 * Forwards each matchmaking call to a source that SetSource supplies once; until then, requests
 * and reads of Current throw, while Version and pausing work without it.
 */
namespace jux.play;

/// <summary>Makes the matchmaking source findable, and withdraws its request when the application is paused.</summary>
public sealed class MatchmakingProvider : DataProvider, IMatchmakingSource
{
    private IMatchmakingSource? source;

    /// <summary>
    /// Adds the source's version, where it has one, so that a change inside the source also shows
    /// as a change of this provider.
    /// </summary>
    public override ulong Version => base.Version + ((source as IVersionedModel)?.Version ?? 0);

    public State? Current => required.Current;

    public static MatchmakingProvider Find() => Finder.FindOrThrow<MatchmakingProvider>();

    public void SetSource(IMatchmakingSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (this.source is not null)
            throw new InvalidOperationException("The matchmaking provider has its source already.");
        this.source = source;
        Initialized = true;
    }

    public State RequestMatch(IRequest request) => required.RequestMatch(request);

    public void CancelRequest() => required.CancelRequest();

    public bool TryCancelRequest() => required.TryCancelRequest();

    public void TerminateRequest(object error) => required.TerminateRequest(error);

    protected override void OnPauseChanged(bool paused)
    {
        // The Try form is used because a pause may come with no request, or with one past
        // withdrawing; CancelRequest would throw then.
        if (paused && source is not null)
            source.TryCancelRequest();
    }

    private IMatchmakingSource required => source ?? throw new InvalidOperationException("The matchmaking provider has no source yet.");
}
