namespace fhw.core.gameTerms;

/// <summary>Where game terms come from.</summary>
public interface IGameTermsSource : IVersionedModel, IAsyncData
{
    /// <summary>The view may be held before the terms arrive.</summary>
    GameTermsForContext GetGameTerms(string context);
}

/// <summary>The scene's way to the game terms.</summary>
public sealed class GameTermsProvider : Behaviour, IAsyncData
{
    private IGameTermsSource? source;

    public bool Initialized => source?.Initialized ?? false;
    public ulong Version => required.Version;

    private IGameTermsSource required => source ?? throw new InvalidOperationException("The game terms have no source.");

    public void SetSource(IGameTermsSource offered) =>
        source = source is null
            ? offered
            : throw new InvalidOperationException($"The game terms come from {source} and cannot also come from {offered}.");

    public GameTermsForContext GetGameTerms(string context) => required.GetGameTerms(context);

    public void Request() => required.Request();
}
