/*
 * Plans one web picture for each pairing of a set with an advertisement path, in each shipped
 * language. A set is shown by its largest pack, with another pack of the same set beside it if
 * there is one.
 */
using Quib.Content.Art.Goods;
using Quib.Content.Art.Kit;
using Quib.Content.Art.Shop;

namespace Quib.Content.Building.Steps;

/// <summary>
/// The shop's advertisements, which the web host serves by address: one of each set in every shipped language, as the packs' wrappers
/// in them print their set's name (<see cref="ArtNames.InLanguage"/>).
/// </summary>
public sealed class AdvertisementsStep : IContentStep
{
    public IEnumerable<Asset> Plan(Sources sources)
    {
        // Groups keep the order in which sets first appear among the products, so that order
        // decides which set gets which path. Zip stops at the shorter list: three sets and two
        // paths give two advertisements.
        var boosters = sources.Catalog.Products.OfType<Pack>().GroupBy(pack => pack.Set).Select(set => set.MaxBy(pack => pack.Size)!);
        return boosters
            .Zip(ArtNames.ShopAdvertisements)
            .SelectMany(pair =>
            {
                var (booster, path) = pair;
                var sampler = sources.Catalog.Products.OfType<Pack>().FirstOrDefault(pack => pack.Set == booster.Set && pack != booster);
                return Languages
                    .Shipped.Select(locale => GoodsWords.In(sources.Texts, locale))
                    .Select(words => Advertisement(booster, sampler, words, path));
            });

        // The last argument holds the covers and the printed words, so a change in either shows in
        // the asset; sampler may be null and then adds no words.
        Asset Advertisement(Pack booster, Pack? sampler, GoodsWords words, string path) =>
            Asset.OnWeb(
                ArtNames.InLanguage(path, words.Locale),
                () =>
                    Picture.Png(
                        Advertisements.Width,
                        Advertisements.Height,
                        canvas => new Advertisements(canvas, sources.Fonts, words).Draw(booster, sampler)
                    ),
                (booster.Cover, sampler?.Cover, words.Of(booster).Concat(sampler is null ? [] : words.Of(sampler)).ToArray())
            ) with
            {
                Code = CodeStamp.Cards,
            };
    }
}
