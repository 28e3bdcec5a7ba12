/*
 * Plans the pictures of the products, prizes, tokens, chests and card backs as assets, each a path
 * with a function that draws only when called. Plan chains the helpers into one sequence. Products
 * go through Pictures and RewardPicture with the English words, and through Translated again for
 * languages whose words differ. Chests branch off from Pictures to ChestPictures, which builds
 * them in instead of bundling them. No state is kept between calls: the local functions capture
 * the product, fonts and words given to their method.
 */
using System.Globalization;
using Quib.Content.Art.Goods;
using Quib.Content.Art.Kit;
using Quib.Content.Texts;
using static Quib.Content.Art.Goods.Packaging;

namespace Quib.Content.Building.Steps;

/// <summary>The bundles of packs, boxes, sleeves and coins, and the built-in card backs.</summary>
public sealed class ProductsStep : IContentStep
{
    /// <summary>
    /// The chain is evaluated as the caller enumerates it, so enumerating it twice plans the assets
    /// twice. The words read above it and the English labels inside Token are looked up at once,
    /// when Plan is called.
    /// </summary>
    public IEnumerable<Asset> Plan(Sources sources)
    {
        var english = GoodsWords.In(sources.Texts, TextLibrary.English);
        // Made into a list because Translated walks it again for each product, which would
        // otherwise repeat the query each time.
        var translations = GoodsWords.Translations(sources.Texts).ToList();
        // OfType drops the nulls that RewardPicture gives for chests and currencies. The default
        // coin and deck box are looked up inside the drawing functions, so a catalogue without
        // that deck box fails in First when the picture is drawn, not while planning. The last
        // Select stamps the assets before it with CodeStamp.Cards, so a new group must be added
        // above it to carry the stamp.
        return sources
            .Catalog.Products.SelectMany(product => Pictures(product, sources.Fonts, english))
            .Concat(sources.Catalog.Products.Select(product => RewardPicture(product, sources.Fonts, english)).OfType<Asset>())
            .Concat(sources.Catalog.Products.SelectMany(product => Translated(product, sources.Fonts, english, translations)))
            .Append(
                Asset.Bundled($"{BundleNames.Coins}/{BundleNames.CoinBack}.png", () => Picture.Png(Coins.Size, Coins.Size, Coins.Tails))
            )
            .Append(Asset.BuiltIn($"{ArtNames.CoinTails}.png", () => Picture.Png(Coins.Size, Coins.Size, Coins.Tails)))
            .Append(Asset.BuiltIn($"{ArtNames.VirtualCurrency}.png", () => Picture.Png(Coins.Size, Coins.Size, Coins.VirtualCurrency)))
            .Append(Asset.BuiltIn($"{ArtNames.RealCurrency}.png", () => Picture.Png(Coins.Size, Coins.Size, Coins.RealCurrency)))
            .Append(
                Asset.BuiltIn(
                    $"{ArtNames.CoinHeads}.png",
                    () =>
                        Picture.Png(
                            Coins.Size,
                            Coins.Size,
                            canvas => Coins.Heads(canvas, sources.Catalog.Pictured(BundleNames.DefaultCoin))
                        )
                )
            )
            .Append(
                Asset.BuiltIn(
                    $"{ArtNames.DefaultDeckBox}.webp",
                    () =>
                        Picture.Webp(
                            BoxSize,
                            BoxSize,
                            canvas =>
                                new Packaging(canvas, sources.Fonts, english).Box(
                                    sources.Catalog.Products.First(product =>
                                        product is DeckBox && product.Image == BundleNames.DefaultDeckBox
                                    )
                                )
                        )
                )
            )
            .Concat(Token(BundleNames.ZOTokenFace, PlaymatTexts.ZOToken, isAttack: true, sources))
            .Concat(Token(BundleNames.BROLMTokenFace, PlaymatTexts.BROLMToken, isAttack: false, sources))
            .Concat(Languages.Shipped.SelectMany(locale => Prizes(locale, sources)))
            .Append(Asset.BuiltIn($"{ArtNames.DailyGiftBox}.png", () => Picture.Png(GiftBoxArt.Size, GiftBoxArt.Size, GiftBoxArt.Body)))
            .Append(
                Asset.BuiltIn($"{ArtNames.DailyGiftBoxLid}.png", () => Picture.Png(GiftBoxArt.Size, GiftBoxArt.LidHeight, GiftBoxArt.Lid))
            )
            .Append(Back(CardNaming.Back, null))
            .Concat(EnergyTypes.All.Select(type => Back(string.Format(CardNaming.Placeholder, type.ToString().ToLowerInvariant()), type)))
            .Select(asset => asset with { Code = CodeStamp.Cards });
    }

    /// <summary>
    /// The pictures of a product that carries words, drawn again in each language whose words differ from the English: its bundled
    /// pictures as that language's edition of their bundles, and its reward picture beside the English one.
    /// </summary>
    private static IEnumerable<Asset> Translated(Product product, Fonts fonts, GoodsWords english, List<GoodsWords> translations) =>
        translations
            .Where(words => !words.Of(product).SequenceEqual(english.Of(product)))
            .SelectMany(words =>
                Pictures(product, fonts, words)
                    .Select(asset => asset with { Locale = words.Locale })
                    .Concat(
                        RewardPicture(product, fonts, words) is { } reward
                            ? [reward with { Path = ArtNames.InLanguage(reward.Path, words.Locale) }]
                            : []
                    )
            );

    /// <summary>
    /// The ticket and the four boosters of the prizes, and the small booster of the daily gift, with the words of one language.
    /// </summary>
    private static IEnumerable<Asset> Prizes(string locale, Sources sources)
    {
        // ToDictionary throws on a repeated key and the indexers below throw on a missing one, so
        // a language needs each prize text exactly once.
        var texts = sources.Texts.In(locale).ToDictionary(entry => entry.Key, entry => entry.Value);
        var caption = texts[PrizeArt.BoosterCaption];
        // The locale is part of the path, unlike in Token, whose editions share a path and differ
        // in Locale. The words listed must be the ones that paint draws, as nothing else ties the
        // two together.
        Asset Prize(string prize, int width, int height, Action<SKCanvas> paint, params string[] words) =>
            Asset.BuiltIn($"{ArtNames.PrizeInLanguage(prize, locale)}.png", () => Picture.Png(width, height, paint), words);
        // The format text is read now for the asset's words and again when the booster is drawn,
        // so a missing formatKey throws while planning.
        Asset Booster(string prize, string formatKey, SKColor hue) =>
            Prize(
                prize,
                PrizeArt.BoosterWidth,
                PrizeArt.BoosterHeight,
                canvas => PrizeArt.Booster(canvas, sources.Fonts, texts[formatKey], caption, hue),
                texts[formatKey],
                caption
            );

        return
        [
            Prize(
                ArtNames.PrizeTicket,
                PrizeArt.TicketWidth,
                PrizeArt.TicketHeight,
                canvas => PrizeArt.Ticket(canvas, sources.Fonts, texts[PrizeArt.TicketTitle], texts[PrizeArt.TicketCaption]),
                texts[PrizeArt.TicketTitle],
                texts[PrizeArt.TicketCaption]
            ),
            Booster(ArtNames.PrizeRandomBooster, PrizeArt.AnySet, Hues.Teal),
            Prize(
                ArtNames.PrizeSmallRandomBooster,
                PrizeArt.SmallBoosterSize,
                PrizeArt.SmallBoosterSize,
                canvas => PrizeArt.SmallBooster(canvas, sources.Fonts, texts[PrizeArt.AnySet], Hues.Teal),
                texts[PrizeArt.AnySet]
            ),
            Booster(ArtNames.PrizeStandardBooster, PrizeArt.Standard, Hues.Of(VexlingTypes.Water)),
            Booster(ArtNames.PrizeExpandedBooster, PrizeArt.Expanded, Hues.Of(VexlingTypes.Psychic)),
            Booster(ArtNames.PrizeLegacyBooster, PrizeArt.Legacy, Hues.Of(VexlingTypes.Fighting)),
        ];
    }

    /// <summary>
    /// A power token's face with its name on it: in English, and again as the edition of each language that names the token otherwise.
    /// </summary>
    private static IEnumerable<Asset> Token(string name, string labelKey, bool isAttack, Sources sources)
    {
        // The label must exist in English and in each shipped language: the "!" only silences the
        // compiler, and a missing text still throws.
        var english = sources.Texts.Find(TextLibrary.English, labelKey)!.Value;
        // English is kept whatever its label and gets a null Locale. If the English label were
        // "Power", a language that also says "Power" would add nothing, while one that says
        // "Kraft" would add an asset on the same path with its own Locale.
        return Languages
            .Shipped.Select(locale => (Locale: locale, Label: sources.Texts.Find(locale, labelKey)!.Value))
            .Where(edition => edition.Locale == TextLibrary.English || edition.Label != english)
            .Select(edition =>
                Asset.Bundled(
                    $"{BundleNames.PowerTokens}/{name}.png",
                    () =>
                        Picture.Png(
                            PowerTokens.Size,
                            PowerTokens.Size,
                            canvas => PowerTokens.Face(canvas, sources.Fonts, edition.Label, isAttack)
                        ),
                    edition.Label
                ) with
                {
                    Locale = edition.Locale == TextLibrary.English ? null : edition.Locale,
                }
            );
    }

    /// <summary>
    /// A null type asks for the back that belongs to no energy type. Plan plans that one first,
    /// then one for each type under a path with the type's lower-case name.
    /// </summary>
    private static Asset Back(string path, VexlingTypes? type) =>
        Asset.BuiltIn($"{path}.webp", () => Picture.Webp(CardNaming.Width, CardNaming.Height, canvas => CardBacks.Draw(canvas, type)));

    /// <summary>A product's picture at half its size, built in, for the lists of rewards; chests and currencies have their own.</summary>
    private static Asset? RewardPicture(Product product, Fonts fonts, GoodsWords words)
    {
        const float Half = 0.5f;
        // Width and height are the full-size measures that paint works in. The cast cuts off
        // fractions, so 512 by 357 becomes 256 by 178. Inputs is evaluated while planning, paint
        // only at drawing.
        Asset Small(int width, int height, Action<SKCanvas> paint) =>
            Asset.BuiltIn(
                $"{string.Format(CultureInfo.InvariantCulture, ArtNames.RewardProductFormat, RewardName(product))}.webp",
                () =>
                    Picture.Webp(
                        (int)(width * Half),
                        (int)(height * Half),
                        canvas =>
                        {
                            // Must come before paint, which still draws in full-size coordinates:
                            // a point at x = 400 then lands at 200.
                            canvas.Scale(Half);
                            paint(canvas);
                        }
                    ),
                Inputs(product, words)
            );
        // The sizes and drawings match those in Pictures for the same kinds, so a change to one
        // usually needs the other. Kinds not listed give null, which Plan and Translated both
        // leave out.
        return product switch
        {
            Pack pack => Small(PackWidth, PackHeight, canvas => new Packaging(canvas, fonts, words).Wrapper(pack)),
            Sleeve sleeve => Small(CardNaming.Width, CardNaming.Height, canvas => CardBacks.Sleeve(canvas, sleeve)),
            Coin => Small(Coins.Size, Coins.Size, canvas => Coins.Heads(canvas, product)),
            ThemeDeck or DeckBox => Small(BoxSize, BoxSize, canvas => new Packaging(canvas, fonts, words).Box(product)),
            _ => null,
        };
    }

    /// <summary>The name under which the client asks for a reward's picture.</summary>
    private static string RewardName(Product product) =>
        product.Image.ToLowerInvariant().Replace(ArtNames.RewardProductMarker, "", StringComparison.Ordinal);

    /// <summary>A chest's image names its built-in path after the separator.</summary>
    private static IEnumerable<Asset> ChestPictures(TreasureBox chest)
    {
        // Takes what follows the first separator. With the separator at index 5 the path starts at
        // index 6; with none, IndexOf gives -1, the slice starts at 0 and the whole image name is
        // the path.
        var path = chest.Image[(chest.Image.IndexOf(ProductMarkers.TreasureBoxSeparator, StringComparison.Ordinal) + 1)..];
        // The chest alone is the input, without words, because none are passed to the drawings
        // below.
        Asset Png(string name, int height, Action<SKCanvas> paint) =>
            Asset.BuiltIn($"{name}.png", () => Picture.Png(Chests.Width, height, paint), chest);
        var look = Chests.For(chest.CardRarity);
        return
        [
            Png(path, Chests.Height, canvas => Chests.Whole(canvas, look)),
            Png(path + ProductMarkers.ChestBodySuffix, Chests.BodyHeight, canvas => Chests.Body(canvas, look)),
            Png(path + ProductMarkers.ChestLidSuffix, Chests.LidHeight, canvas => Chests.Lid(canvas, look)),
            Png(path + ProductMarkers.ChestOpenLidSuffix, Chests.OpenLidHeight, canvas => Chests.OpenLid(canvas, look)),
        ];
    }

    /// <summary>What a product's picture is made from: the product, and the words that it prints, if any.</summary>
    private static object Inputs(Product product, GoodsWords words) =>
        words.Of(product) is { Count: > 0 } printed ? new { product, words = printed } : product;

    /// <summary>
    /// Lists a product's full-size pictures in the words given. The paths do not depend on those
    /// words, so Translated has to set the Locale to tell its editions from the English ones.
    /// </summary>
    private static IEnumerable<Asset> Pictures(Product product, Fonts fonts, GoodsWords words)
    {
        // The picture is named after product.Image unless a name is given. A second picture of one
        // product in the same bundle needs a name, or both would share a path.
        Asset In(string bundle, int width, int height, Action<SKCanvas> paint, string? name = null) =>
            Asset.Bundled($"{bundle}/{name ?? product.Image}.webp", () => Picture.Webp(width, height, paint), Inputs(product, words));
        Asset Box(string bundle) => In(bundle, BoxSize, BoxSize, canvas => new Packaging(canvas, fonts, words).Box(product));
        Asset Flat(string? name = null) =>
            In(BundleNames.DeckBoxFlats, FrontWidth, FrontHeight, canvas => new Packaging(canvas, fonts, words).Front(product), name);
        // Cuts an upright strip out of the flap: the whole flap is drawn, shifted left by "left"
        // pixels, and the bitmap's width trims the rest. If FrontWidth were 300, the right half
        // would have left = 150 and width = 150 and show columns 150 to 299.
        Asset Flap(string name, int left, int width) =>
            In(
                BundleNames.DeckBoxFlats,
                width,
                FlapHeight,
                canvas => canvas.Placed(-left, 0, 1, () => new Packaging(canvas, fonts, words).Flap(product)),
                name
            );

        // The default deck box must stay above the last arm, which would give it only a box and a
        // flat. The last arm also takes any kind not named before it, so a new kind of product is
        // drawn as a deck box until it has its own arm.
        return product switch
        {
            Pack pack =>
            [
                In(BundleNames.Packs, PackWidth, PackHeight, canvas => new Packaging(canvas, fonts, words).Wrapper(pack)),
                In(
                    BundleNames.Packs,
                    SmallPictureSize,
                    SmallPictureSize,
                    canvas => new Packaging(canvas, fonts, words).SmallWrapper(pack),
                    pack.Image + BundleNames.SmallPictureSuffix
                ),
            ],
            Sleeve sleeve => [In(BundleNames.Sleeves, CardNaming.Width, CardNaming.Height, canvas => CardBacks.Sleeve(canvas, sleeve))],
            Coin => [In(BundleNames.Coins, Coins.Size, Coins.Size, canvas => Coins.Heads(canvas, product))],
            ThemeDeck =>
            [
                Box(BundleNames.ThemeDeckBoxes),
                In(
                    BundleNames.ThemeDeckBoxes,
                    SmallPictureSize,
                    SmallPictureSize,
                    canvas => new Packaging(canvas, fonts, words).SmallBox(product),
                    product.Image + BundleNames.SmallPictureSuffix
                ),
                Flat(),
            ],
            TreasureBox chest => ChestPictures(chest),
            CurrencyItem => [],
            // The default box stands in for a missing box in either bundle of boxes.
            DeckBox { Image: BundleNames.DefaultDeckBox } =>
            [
                Box(BundleNames.DeckBoxes),
                Box(BundleNames.ThemeDeckBoxes),
                Flat(),
                Flat(BundleNames.DefaultDeckBoxFlat),
                Flap(BundleNames.BigFlap, 0, FrontWidth),
                Flap(BundleNames.BigFlapLeft, 0, FrontWidth / 2),
                Flap(BundleNames.BigFlapRight, FrontWidth / 2, FrontWidth / 2),
            ],
            _ => [Box(BundleNames.DeckBoxes), Flat()],
        };
    }
}
