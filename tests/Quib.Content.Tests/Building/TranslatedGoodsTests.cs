using Quib.Content.Art.Kit;
using Quib.Content.Building;
using Quib.Content.Building.Steps;
using Quib.Content.Products;
using Quib.Content.Texts;
using Quib.Contract;
using Quib.LocalServer.Tests;

namespace Quib.Content.Tests.Building;

public sealed class TranslatedGoodsTests
{
    /// <summary>
    /// The pictures that print words, the packs' wrappers and the ready-made decks' boxes large and small, their small pictures among
    /// the rewards, the landing tiles that show them or name cards, the shop's advertisements and the faces of the game's two tokens,
    /// are each drawn again in Russian, with other words than the English; nothing else is drawn twice; and the English pictures are
    /// made byte for byte as from texts with no Russian.
    /// </summary>
    [Fact]
    public void The_goods_that_print_words_are_drawn_again_in_Russian_and_the_English_ones_as_without_it()
    {
        var folder = ContentFolders.OfCheckout().Source;
        var catalog = Catalog.Load(folder);
        var fonts = new Fonts(Path.Combine(folder, "fonts"));
        var englishOnly = ScratchFolder.Create("texts");
        try
        {
            var english = englishOnly.CreateSubdirectory("texts").CreateSubdirectory(Languages.English);
            foreach (var file in Directory.GetFiles(Path.Combine(folder, "texts", Languages.English)))
                File.Copy(file, Path.Combine(english.FullName, Path.GetFileName(file)));
            var planned = Plan(new(folder, catalog, TextLibrary.Load(catalog, folder), fonts));
            var alone = Plan(new(folder, catalog, TextLibrary.Load(catalog, englishOnly.FullName), fonts))
                .Where(asset => asset.Locale is null)
                .ToDictionary(asset => (asset.Bundle, asset.Path));

            var ru = $"_{Languages.Russian}";
            // The prizes' pictures are made for every language, English too, under names of their own.
            var prizes = $"/{Path.GetDirectoryName(ArtNames.PrizeTicket)}/";
            var russian = planned
                .Where(asset => asset.Locale == Languages.Russian || asset.Path.Contains(ru, StringComparison.Ordinal))
                .Where(asset => !asset.Path.Contains(prizes, StringComparison.Ordinal))
                .ToList();
            Assert.Equal(Worded(catalog).Order(StringComparer.Ordinal), russian.Select(Named).Order(StringComparer.Ordinal));

            var mistakes = russian
                .AsParallel()
                .SelectMany(translated =>
                {
                    var original = planned.Single(asset =>
                        asset.Locale is null
                        && asset.Bundle == translated.Bundle
                        && asset.Path == translated.Path.Replace(ru, "", StringComparison.Ordinal)
                    );
                    var made = original.Make();
                    var wrong = new List<string>();
                    if (made.AsSpan().SequenceEqual(translated.Make()))
                        wrong.Add($"{Named(translated)} prints the English words");
                    if (!made.AsSpan().SequenceEqual(alone[(original.Bundle, original.Path)].Make()))
                        wrong.Add($"{Named(original)} is other than without the Russian texts");
                    return wrong;
                })
                .ToList();
            Assert.Empty(mistakes);
        }
        finally
        {
            englishOnly.Delete(recursive: true);
        }
    }

    private static List<Asset> Plan(Sources sources) =>
        [
            .. new IContentStep[] { new ProductsStep(), new LandingTilesStep(), new AdvertisementsStep() }.SelectMany(step =>
                step.Plan(sources)
            ),
        ];

    private static string Named(Asset asset) => $"{asset.Bundle}/{asset.Path}";

    /// <summary>The Russian pictures that there must be, by bundle and path.</summary>
    private static IEnumerable<string> Worded(Catalog catalog)
    {
        var ru = Languages.Russian;
        string Resource(string path) => $"/shipped/resources/{ArtNames.InLanguage(path, ru)}";
        string Reward(Product product) =>
            Resource($"{string.Format(ArtNames.RewardProductFormat, product.Image.ToLowerInvariant().Replace("_pcd", ""))}.webp");
        foreach (var pack in catalog.Products.OfType<Pack>())
        {
            yield return $"{BundleNames.Packs}/{pack.Image}.webp";
            yield return $"{BundleNames.Packs}/{pack.Image}{BundleNames.SmallPictureSuffix}.webp";
        }
        foreach (var deck in catalog.ThemeDecks)
        {
            yield return $"{BundleNames.ThemeDeckBoxes}/{deck.Image}.webp";
            yield return $"{BundleNames.ThemeDeckBoxes}/{deck.Image}{BundleNames.SmallPictureSuffix}.webp";
            yield return $"{BundleNames.DeckBoxFlats}/{deck.Image}.webp";
        }
        foreach (var product in catalog.Products.Where(product => product is Pack or ThemeDeck))
            yield return Reward(product);
        foreach (var tile in (string[])[LandingTiles.Decks, LandingTiles.Collection, LandingTiles.Shop, LandingTiles.Trade])
            yield return Resource($"{tile}.png");
        foreach (var advertisement in ArtNames.ShopAdvertisements)
            yield return $"/web/{ArtNames.InLanguage(advertisement, ru)}";
        yield return $"{BundleNames.PowerTokens}/{BundleNames.ZOTokenFace}.png";
        yield return $"{BundleNames.PowerTokens}/{BundleNames.BROLMTokenFace}.png";
    }
}
