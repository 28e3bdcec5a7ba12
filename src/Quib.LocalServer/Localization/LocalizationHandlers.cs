using Quib.LocalServer.DataCache;

namespace Quib.LocalServer.Localization;

/// <summary>Sends each feature's texts as a release, unless the client holds it already.</summary>
internal static class LocalizationHandlers
{
    [Handles(LocalizationWire.GetAllLocalizationReleases)]
    private static void Releases(Request request)
    {
        var locale = request.Get<string>("locale");
        var held = request.Find<Dictionary<string, string>>("keyedChecksums") ?? [];
        var releases =
            from text in request.Server.Texts.In(locale)
            group new { text.Key, text.Value } by text.Feature into feature
            let localizationList = feature.ToArray()
            let md5 = ChecksummedData.ChecksumOf(localizationList)
            where held.GetValueOrDefault(feature.Key) != md5
            select (feature.Key, new { md5, localizationList });
        request.Reply(
            "AllLocalizationReleases",
            new
            {
                locale,
                version = Server.Version,
                releases = releases.ToDictionary(),
            }
        );
    }
}
