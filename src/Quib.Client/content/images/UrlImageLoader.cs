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
        RawUrls = rawUrls.ToDictionary(entry => entry.Key, entry => entry.Value);
    }

    [JsonName("id")]
    public Guid Id { get; set; }

    /// <summary>By locale key: the picture's address and then its name in the bundles, either of which may be empty.</summary>
    [JsonName("urls")]
    public Dictionary<string, List<string>> RawUrls { get; set; } = [];

    public Dictionary<string, (string Url, string AssetName)> Urls =>
        RawUrls.ToDictionary(
            entry => entry.Key,
            entry => (entry.Value.ElementAtOrDefault(0) ?? "", entry.Value.ElementAtOrDefault(1) ?? "")
        );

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
