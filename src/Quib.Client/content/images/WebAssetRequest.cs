using Quib.Engine.Web;

namespace jux.content;

/// <summary>A download of an asset, which starts at once.</summary>
public abstract class WebAssetRequest<T>(string url)
    where T : EngineObject
{
    protected readonly WebTransfer transfer = WebTransfer
        .Get(url.StartsWith("http", StringComparison.OrdinalIgnoreCase) ? url : $"https://{url}")
        .Send();

    /// <summary>Null before the end and after a failure.</summary>
    public abstract T? RequestedAsset { get; }
    public virtual bool Completed => transfer.IsDone;
    public bool Failed => Completed && RequestedAsset is null;
    public string? Error => Failed ? transfer.Error ?? $"The answer is no {typeof(T).Name}." : null;
    public float Progress => transfer.Progress;
}
