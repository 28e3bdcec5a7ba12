/*
 * Registers itself as a model, then fetches the JSON document from the address in
 * GlobalConfigModel, which should be filed beforehand. Loaded turns true when the attempts are
 * over, whether or not one succeeded, and only then does ErrorOnLoad give the final result. Until
 * a fetch succeeds, Config holds the defaults.
 */
using Quib.Engine.Web;

namespace jux.app;

/// <summary>Fetches the dynamic configuration, with a few retries, and keeps it as a model for the rest of the run.</summary>
public sealed class JuxDynamicConfig : Behaviour, INamedModel
{
    private const float RETRY_WAIT_TIME = 2;
    private const int RETRY_COUNT = 3;

    public string? ModelName { get; set; } = ModelNames.JuxDynamicConfig;
    public DynamicConfigData Config { get; private set; } = new();
    public bool Loaded { get; private set; }
    public bool ErrorOnLoad { get; private set; }

    /// <summary>The configuration once its fetching has ended, else nothing.</summary>
    public static DynamicConfigData? Current =>
        Finder.TryFind<FHWDataManager>()?.Get(ModelNames.JuxDynamicConfig) is JuxDynamicConfig { Loaded: true } model ? model.Config : null;

    protected override IEnumerator OnStartRoutine()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(this);
        yield return null;
        yield return fetch();
        // Up to three retries follow the first fetch, so a dead host costs four requests and six
        // seconds of waiting before Loaded is set.
        for (var retries = 0; ErrorOnLoad && retries < RETRY_COUNT; retries++)
        {
            yield return new WaitForSeconds(RETRY_WAIT_TIME);
            yield return fetch();
        }
        Loaded = true;
    }

    private IEnumerator fetch()
    {
        ErrorOnLoad = false;
        // Without a global configuration there is no address to ask. This leaves ErrorOnLoad
        // false, so there is no retry and the defaults count as loaded.
        if (Finder.FindOrThrow<FHWDataManager>().Get(GlobalConfigModel.Name) is not GlobalConfigModel config)
            yield break;

        // The time in the query makes each address different, which keeps a cache from answering
        // with an old document.
        using var request = WebTransfer.Get(
            $"{config.Get(ConfigKeys.ContentAddress)}{WebWire.DynamicConfig}?{Clock.UtcNow.ToUnixTimeMilliseconds()}"
        );
        yield return request.Send();
        if (request.Succeeded && JSON.TryDeserialize<DynamicConfigData>(request.Text, out var document) && document is not null)
        {
            Config = document;
            yield break;
        }

        ErrorOnLoad = true;
        Log.Error($"The dynamic configuration cannot be loaded: {request.Error ?? "it is empty or malformed"}");
    }
}
