/*
 * Sends the server the checksums of the stored releases and stores the releases that come back.
 * Request records the wish; the message goes out once OnStart has found the session, and only
 * while no answer is present or pending. The answer passes through the processors in the order
 * they were added and then into the repository. Clear and a disconnect drop the answered state but
 * send nothing themselves, so Request has to be called again afterwards.
 */
using fhw.core.errorInfo;

namespace fhw.core.localization;

/// <summary>Fetches the server's texts for the current locale, once for each connection.</summary>
public sealed class LocalizationProvider : Behaviour, IAsyncData
{
    private readonly List<ILocalizationProcessor> processors = [];
    private IHandleErrorInfo errorHandler = new ErrorLogger();
    private ILocaleRepository repository = null!;
    private SessionProvider? session;
    /// <summary>
    /// Never reset, so a wish made before OnStart is served there.
    /// </summary>
    private bool requested;
    private bool loading;

    public bool Initialized { get; private set; }
    public string? Version { get; private set; }

    public void Request()
    {
        requested = true;
        requestIfNeeded();
    }

    /// <summary>Forgets the checksums, so that the next request brings every release.</summary>
    public void Clear()
    {
        // Before OnStart there is no repository to clear either.
        if (session is null)
            return;
        repository.Clear();
        forgetAnswer();
    }

    public void AddProcessor(ILocalizationProcessor processor) => processors.Add(processor);

    public void SetErrorHandler(IHandleErrorInfo? handler) => errorHandler = handler ?? new ErrorLogger();

    protected override void OnStart()
    {
        repository = Finder.FindOrThrow<ILocaleRepository>();
        session = Finder.FindOrThrow<SessionProvider>();
        session.AddListener<AllLocalizationReleases>(onAllLocalizationReleased);
        session.AddListener<SessionProvider.Disconnected>(forgetAnswer);
        requestIfNeeded();
    }

    protected override void OnDestroyed()
    {
        session.OrNull()?.RemoveListener<AllLocalizationReleases>(onAllLocalizationReleased);
        session.OrNull()?.RemoveListener<SessionProvider.Disconnected>(forgetAnswer);
    }

    /// <summary>
    /// Loading is reset too, because an answer still pending at a disconnect would otherwise block
    /// every later request.
    /// </summary>
    private void forgetAnswer() => Initialized = loading = false;

    private void requestIfNeeded()
    {
        if (!requested || session is null || Initialized || loading)
            return;

        // An error in reading the checksums is reported, but the request still goes out.
        var checksums = repository.GetChecksums(out var error);
        errorHandler.Handle(error);
        loading = true;
        session.Write(new GetAllLocalizationReleases { Locale = LocaleNames.LocaleString(), KeyedChecksums = checksums });
    }

    private void onAllLocalizationReleased(AllLocalizationReleases message)
    {
        // A failure is logged and the provider still becomes initialized, so it does not ask again
        // until Clear or a disconnect.
        try
        {
            if (message.Releases is { Count: > 0 } releases)
            {
                // Processors change the releases in place and so must run before the write.
                // StringReplacer leaves Md5 alone, so the stored checksum is still the one the
                // server sent.
                processors.ForEach(processor => processor.Process(releases));
                repository.Write(releases, out var error);
                errorHandler.Handle(error);
            }
            else if (repository.GetChecksums().Count == 0)
                errorHandler.Handle(LocalizationErrorCodes.LOCALE_NOT_SUPPORTED_BY_SERVER);
        }
        catch (Exception error)
        {
            Log.Error($"These localization releases could not be stored: {message.Releases?.Keys.JoinString(", ")}");
            Log.Exception(error);
        }
        (Initialized, loading, Version) = (true, false, message.Version);
    }
}
