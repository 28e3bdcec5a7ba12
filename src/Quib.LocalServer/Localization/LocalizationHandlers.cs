using Quib.Content.Texts;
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
        var releases = request
            .Server.Service<TextReleases>()
            .In(locale)
            .Where(release => held.GetValueOrDefault(release.Feature) != release.Md5);
        request.Reply(
            "AllLocalizationReleases",
            new
            {
                locale,
                version = Server.Version,
                releases = releases.ToDictionary(release => release.Feature, release => new { release.Md5, release.LocalizationList }),
            }
        );
    }
}

/// <summary>
/// Each feature's texts in one language, with their checksum, made on the first request for that language: the library does not
/// change while the server runs (live texts travel apart), and ordering and hashing every text of a large catalog takes a while.
/// </summary>
internal sealed class TextReleases(Server server)
{
    private readonly Dictionary<string, Release[]> byLocale = [];

    /// <summary>An unknown locale has the English releases, and adds nothing to keep.</summary>
    public IReadOnlyList<Release> In(string locale)
    {
        var texts = server.Texts;
        var known = texts.Locales.Contains(locale, StringComparer.Ordinal) ? locale : TextLibrary.English;
        if (!byLocale.TryGetValue(known, out var releases))
            byLocale[known] = releases = [
                .. from text in texts.In(known)
                group new { text.Key, text.Value } by text.Feature into feature
                let localizationList = feature.ToArray()
                select new Release(feature.Key, ChecksummedData.ChecksumOf(localizationList), localizationList),
            ];
        return releases;
    }

    public sealed record Release(string Feature, string Md5, object[] LocalizationList);
}
