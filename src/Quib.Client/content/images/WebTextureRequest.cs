namespace jux.content;

/// <summary>A download of a picture. It is decoded off the main thread unless the clock is stepped.</summary>
public sealed class WebTextureRequest(string url) : WebAssetRequest<Texture>(url)
{
    private Task<Texture?>? decoding;

    public override Texture? RequestedAsset => Completed ? decoding!.Result : null;
    public override bool Completed =>
        transfer.IsDone && (decoding ??= Clock.IsStepped ? Task.FromResult(decode()) : Task.Run(decode)).IsCompleted;

    private Texture? decode() => transfer.Succeeded && ImageCodec.TryDecode(transfer.Data, out var texture, mipmaps: true) ? texture : null;
}
