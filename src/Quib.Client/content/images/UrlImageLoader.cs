namespace jux.content;

/// <summary>The pictures of a featured product, one for each locale.</summary>
public sealed class UrlImageLoader()
{
    private readonly Dictionary<string, Texture> textures = [];

    /// <summary>Each list holds the picture's address and then its name in the bundles.</summary>
    public UrlImageLoader(Guid id, IReadOnlyDictionary<string, List<string>> rawUrls)
        : this()
    {
        Id = id;
        Urls = rawUrls.ToDictionary(entry => entry.Key, entry => (entry.Value[0], entry.Value[1]));
    }

    public Guid Id { get; }
    public Dictionary<string, (string Url, string AssetName)> Urls { get; } = [];

    /// <summary>Does not call back if the download fails.</summary>
    public IEnumerator GetURLImage(string url, Action<string, Texture> callback)
    {
        if (!textures.ContainsKey(url))
        {
            var request = new WebTextureRequest(url);
            while (!request.Completed)
                yield return null;

            if (request.RequestedAsset is not { } texture)
            {
                Log.Error($"The picture at {url} did not load: {request.Error}");
                yield break;
            }
            textures[url] = texture;
        }
        callback(url, textures[url]);
    }
}
