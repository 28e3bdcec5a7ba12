/*
 * Draws the small square symbols for energies, rarities, formats, leagues and sets, on canvases of
 * one shared size. Plan lists them group by group, and each asset holds a function that calls the
 * matching Symbols method when the picture is wanted. BuiltIn serves the groups named after an
 * enum member; the others build their paths in place. Set symbols come out twice, in ink as
 * built-in pictures and in brass for the bundle.
 */
using System.Globalization;
using Quib.Content.Art.Kit;

namespace Quib.Content.Building.Steps;

/// <summary>Energy, rarity and format symbols and the sets' printed symbols, built in, and the bundle of set icons.</summary>
public sealed class SymbolsStep : IContentStep
{
    private const int Size = 128;
    /// <summary>
    /// Centre of the canvas on both axes, 64. The radii below are a pixel or two less, 63 or 62,
    /// which keeps the symbols off the edge.
    /// </summary>
    private const float Half = Size / 2f;

    /// <summary>
    /// Two groups depend on position. A format takes the SetSymbol at its own index, so reordering
    /// BanFormats.Ordered changes which symbol each format shows. A league takes its metal by
    /// index, and the third, index 2, passes 3 as the last argument where the others pass 1. An
    /// index beyond the end of either array throws when the picture is drawn, not while planning.
    /// UNSET is skipped, so it gets no picture.
    /// </summary>
    public IEnumerable<Asset> Plan(Sources sources) =>
        [
            .. EnergyTypes.All.Select(type =>
                BuiltIn(CardNaming.EnergySymbol, type, canvas => Symbols.Energy(canvas, type, Half, Half, Half - 1))
            ),
            .. Enum.GetValues<Rarities>()
                .Where(rarity => rarity != Rarities.UNSET)
                .Select(rarity =>
                    BuiltIn(CardNaming.RaritySymbol, rarity, canvas => Symbols.Rarity(canvas, rarity, Half, Half, Half - 2, Hues.Brass))
                ),
            .. RowRarities.Select(pair =>
                Asset.BuiltIn(
                    string.Format(CardNaming.RaritySpritePattern, pair.Name) + ".png",
                    () => Picture.Png(Size, Size, canvas => Symbols.Rarity(canvas, pair.Rarity, Half, Half, Half - 2, Hues.Brass))
                )
            ),
            .. BanFormats.Ordered.Select(
                (format, index) =>
                    Asset.BuiltIn(
                        string.Format(BanFormats.SymbolFormat, BanFormats.SymbolOf(format)) + ".png",
                        () =>
                            Picture.Png(
                                Size,
                                Size,
                                canvas => Symbols.Set(canvas, Enum.GetValues<SetSymbol>()[index], Half, Half, Half - 2, Hues.Brass)
                            )
                    )
            ),
            Asset.BuiltIn(
                CardNaming.ToolPipDefault + ".png",
                () => Picture.Png(Size, Size, canvas => Symbols.Tool(canvas, Half, Half, Half - 1))
            ),
            Asset.BuiltIn(CardNaming.PipPlus + ".png", () => Picture.Png(Size, Size, canvas => Symbols.Plus(canvas, Half, Half, Half - 1))),
            .. ArtNames.LeagueEmblems.Select(
                (league, index) =>
                    Asset.BuiltIn(
                        string.Format(CultureInfo.InvariantCulture, ArtNames.LeagueEmblemPattern, league) + ".png",
                        () =>
                            Picture.Png(
                                Size,
                                Size,
                                canvas => Symbols.TrainerLeague(canvas, Half, Half, Half - 1, LeagueMetals[index], index == 2 ? 3 : 1)
                            )
                    )
            ),
            Asset.BuiltIn(
                CardNaming.LeagueMarkDefault + ".png",
                () => Picture.Png(Size, Size, canvas => Symbols.League(canvas, Half, Half, Half - 1))
            ),
            .. sources.Catalog.Sets.Select(set =>
                Asset.BuiltIn(
                    string.Format(CultureInfo.InvariantCulture, CardNaming.PrintSetIcon, set.Code.ToLowerInvariant()) + ".png",
                    () => Picture.Png(Size, Size, canvas => Symbols.Set(canvas, set.Symbol, Half, Half, Half - 2, Hues.Ink))
                )
            ),
            .. sources.Catalog.Sets.Select(set =>
                Asset.Bundled(
                    $"{BundleNames.SetIcons}/{set.Code}.png",
                    () => Picture.Png(Size, Size, canvas => Symbols.Set(canvas, set.Symbol, Half, Half, Half - 2, Hues.Brass)),
                    set
                )
            ),
        ];

    /// <summary>The metals of the trainer challenge's leagues: gold, platinum, and the city's bronze.</summary>
    private static readonly SKColor[] LeagueMetals = [Hues.Brass, new(0xFFC9D3D8), new(0xFFC27A45)];

    /// <summary>
    /// The member's lower-case name fills the pattern, so renaming an enum member changes the path
    /// of its picture.
    /// </summary>
    private static Asset BuiltIn(string pattern, Enum member, Action<SKCanvas> paint) =>
        Asset.BuiltIn(string.Format(pattern, member.ToString().ToLowerInvariant()) + ".png", () => Picture.Png(Size, Size, paint));

    /// <summary>The collection's rows group rarities under five marks: each is drawn as the rarity that stands for its group.</summary>
    private static readonly (string Name, Rarities Rarity)[] RowRarities =
    [
        ("CommonLarge", Rarities.Common),
        ("UncommonLarge", Rarities.Uncommon),
        ("RareLarge", Rarities.Rare),
        ("RareHoloLarge", Rarities.RareHolo),
        ("RarePromoLarge", Rarities.RarePromo),
    ];
}
