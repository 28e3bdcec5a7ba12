using Quib.Content.Art.Kit;
using Quib.Content.Art.Shop;

namespace Quib.Content.Building.Steps;

/// <summary>The shop's advertisements, which the web host serves by address.</summary>
public sealed class AdvertisementsStep : IContentStep
{
    public IEnumerable<Asset> Plan(Sources sources)
    {
        var boosters = sources.Catalog.Products.OfType<Pack>().GroupBy(pack => pack.Set).Select(set => set.MaxBy(pack => pack.Size)!);
        return boosters
            .Zip(ArtNames.ShopAdvertisements)
            .Select(pair =>
            {
                var (booster, path) = pair;
                var sampler = sources.Catalog.Products.OfType<Pack>().FirstOrDefault(pack => pack.Set == booster.Set && pack != booster);
                return Asset.OnWeb(
                    path,
                    () =>
                        Picture.Png(
                            Advertisements.Width,
                            Advertisements.Height,
                            canvas => new Advertisements(canvas, sources.Fonts).Draw(booster, sampler)
                        ),
                    (booster.Cover, sampler?.Cover)
                ) with
                {
                    Code = CodeStamp.Cards,
                };
            });
    }
}
