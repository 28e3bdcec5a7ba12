/*
 * Writes PNG sheets into one folder so that finished art can be checked by eye. Write does the
 * whole run: it gathers encoded pictures from the bundles through Bundled, from loose files, or by
 * painting them in Avatars and Achievements, and hands each list to Sheet, which decodes them and
 * lays them out in a grid. The bundles and loose pictures must have been built first; a missing
 * bundle stops the run, with the sheets before it already written.
 */
using System.IO.Compression;
using Quib.Content.Art.Avatars;
using Quib.Content.Art.Kit;
using Quib.Content.Avatars;

namespace Quib.Content.Art;

/// <summary>Lays out the built pictures side by side, for judging them by eye.</summary>
public static class ContactSheets
{
    private const int SheetWidth = 2400;

    public static void Write(ContentFolders folders, string target)
    {
        // An existing folder is kept and sheets of the same name are overwritten, but those of a
        // set or language no longer listed stay behind.
        Directory.CreateDirectory(target);
        var sets = Catalog.Load(folders.Source).Sets;
        void Save(string name, byte[] png) => File.WriteAllBytes(Path.Combine(target, $"{name}.png"), png);
        List<byte[]> Faces(CardSet set) => Bundled(folders, set.Code);

        // The last set goes under the plain name and the earlier ones under their codes, so a set
        // added at the end takes over cards.png. An empty list of sets throws here.
        Save("cards", Sheet(Faces(sets[^1]), columns: 13, aspect: 1.4f));
        Save("card", Sheet([Faces(sets[^1])[2]], columns: 1, aspect: 1.4f, CardNaming.Width));
        foreach (var set in sets.SkipLast(1))
            Save($"cards-{set.Code}", Sheet(Faces(set), columns: 13, aspect: 1.4f));
        // The sheets above use Bundled's default, English, so the loop starts at the second
        // language and relies on English standing first in the list.
        foreach (var locale in Languages.Shipped.Skip(1))
        {
            foreach (var set in sets)
                Save($"cards-{set.Code}-{locale}", Sheet(Bundled(folders, set.Code, locale), columns: 13, aspect: 1.4f));
        }

        string[] goods =
        [
            BundleNames.Packs,
            BundleNames.ThemeDeckBoxes,
            BundleNames.DeckBoxes,
            BundleNames.Sleeves,
            BundleNames.Coins,
            BundleNames.SetIcons,
        ];
        Save("products", Sheet([.. goods.SelectMany(bundle => Bundled(folders, bundle))], columns: 11, aspect: 1.3f));
        foreach (var locale in Languages.Shipped.Skip(1))
        {
            string[] worded = [BundleNames.Packs, BundleNames.ThemeDeckBoxes, BundleNames.DeckBoxFlats];
            Save(
                $"products-{locale}",
                Sheet([.. worded.SelectMany(bundle => Bundled(folders, bundle, locale))], columns: 11, aspect: 1.3f)
            );
            var tiles = Directory.GetFiles(Path.Combine(folders.Shipped, "resources", "landing", "tiles"), $"*_{locale}.png");
            var advertisements = ArtNames.ShopAdvertisements.Select(path => Path.Combine(folders.Web, ArtNames.InLanguage(path, locale)));
            // GetFiles promises no order, so the tiles are sorted by ordinal name to keep the
            // sheet the same from run to run; the advertisements follow in their listed order.
            Save(
                $"goods-{locale}",
                Sheet([.. tiles.Order(StringComparer.Ordinal).Concat(advertisements).Select(File.ReadAllBytes)], columns: 2, aspect: 0.46f)
            );
        }
        var backgrounds = Directory.GetFiles(Path.Combine(folders.Shipped, "resources", "backgrounds")).Order(StringComparer.Ordinal);
        Save(
            "screens",
            Sheet([.. backgrounds.Select(File.ReadAllBytes), .. Bundled(folders, BundleNames.Landing)], columns: 3, aspect: 0.57f)
        );
        Save("achievements", Sheet(Achievements(folders), columns: 9, aspect: 1f));
        Save("avatars", Sheet(Avatars(), columns: 12, aspect: 2f));
    }

    /// <summary>
    /// Both figures dressed as a new player is, in each skin tone, and then wearing each other item of the wardrobe in turn, stacked
    /// as the doll stacks them, so that a layer that does not fit its figure shows.
    /// </summary>
    private static List<byte[]> Avatars()
    {
        IEnumerable<(SKColor Skin, string[] Outfit)> Looks(GenderTypes gender)
        {
            var starting = Wardrobe.Starting(gender).ToList();
            // A skin's colour is the last six characters of its asset name, read as hex digits, so
            // a skin asset must end that way or Parse throws.
            SKColor Tone(AvatarItem skin) => SKColor.Parse($"#{skin.Asset[^6..]}");
            // Puts the given item in the place of the starting one of its group, which keeps the
            // stacking order. The skin is left out because it is passed on as a colour, and the
            // first character, the gender's letter, is cut because Dressed is given the gender
            // separately.
            string[] Wearing(AvatarItem? instead = null) =>
                [
                    .. starting
                        .Where(item => item.Group != "Skin_color")
                        .Select(item => item.Group == instead?.Group ? instead : item)
                        .Select(item => item.Asset[1..]),
                ];
            var items = Wardrobe.Items.Where(item => item.Gender == gender).ToList();
            var skin = Tone(starting.Single(item => item.Group == "Skin_color"));
            return items
                .Where(item => item.Group == "Skin_color")
                .Select(tone => (Tone(tone), Wearing()))
                .Concat(items.Where(item => item.Group != "Skin_color" && !item.IsDefault).Select(item => (skin, Wearing(item))));
        }
        return
        [
            .. from gender in (GenderTypes[])[GenderTypes.Male, GenderTypes.Female]
            from look in Looks(gender)
            select Picture.Png(
                AvatarArt.LayerWidth,
                AvatarArt.LayerHeight,
                canvas => FigurePortrait.Dressed(canvas, gender, look.Skin, look.Outfit)
            ),
        ];
    }

    /// <summary>Each achievement's picture in its large frame, the frames' colours taken in turn, and last the picture of none.</summary>
    private static List<byte[]> Achievements(ContentFolders folders)
    {
        var resources = Path.Combine(folders.Shipped, "resources");
        byte[] Framed(byte[] picture, int index)
        {
            var colour = ArtNames.AchievementFrameColours[index % ArtNames.AchievementFrameColours.Count];
            var frame = Path.Combine(
                resources,
                $"{string.Format(ArtNames.AchievementFramePattern, ArtNames.AchievementFrameLarge, colour)}.png"
            );
            using var under = SKImage.FromEncodedData(picture);
            using var over = SKImage.FromEncodedData(File.ReadAllBytes(frame));
            return Picture.Png(
                under.Width,
                under.Height,
                canvas =>
                {
                    // Both are drawn to the picture's size, so a frame made at another size still
                    // meets its edges; the frame comes second to lie on top.
                    var whole = SKRect.Create(under.Width, under.Height);
                    var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
                    canvas.DrawImage(under, whole, smooth);
                    canvas.DrawImage(over, whole, smooth);
                }
            );
        }
        var fallback = File.ReadAllBytes(Path.Combine(resources, $"{ArtNames.AchievementFallback}.png"));
        return [.. Bundled(folders, BundleNames.Achievements).Append(fallback).Select(Framed)];
    }

    private static List<byte[]> Bundled(ContentFolders folders, string bundle, string locale = Languages.English)
    {
        // Single throws on no match and on two, rather than let a sheet show the wrong pictures.
        // Foil bundles can fit the same name pattern, so they are filtered out first.
        var path = Directory
            .GetFiles(folders.Web, $"{locale}_{bundle}_*.bundlpk", SearchOption.AllDirectories)
            .Single(file => !file.Contains("_foil"));
        using var zip = ZipFile.OpenRead(path);
        return
        [
            .. zip
                .Entries.Where(entry => !entry.Name.Contains("_pip"))
                .Select(entry =>
                {
                    // ReadBytes goes on until it has the entry's full uncompressed length, where
                    // one Read on a decompressing stream may return less.
                    using var content = new BinaryReader(entry.Open());
                    return content.ReadBytes((int)entry.Length);
                }),
        ];
    }

    private static byte[] Sheet(List<byte[]> pictures, int columns, float aspect, int width = SheetWidth)
    {
        var cell = new SKSize(width / (float)columns, width * aspect / columns);
        // Rounds up so that a part-filled last row counts: 27 pictures in 13 columns give (27 +
        // 12) / 13 = 3 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        return Picture.Png(
            width,
            (int)(rows * cell.Height),
            canvas =>
            {
                canvas.Clear(Hues.Ground);
                foreach (var (index, bytes) in pictures.Index())
                {
                    using var image = SKImage.FromEncodedData(bytes);
                    // The whole-number division has to come before the multiplication: with 13
                    // columns, index 14 lands in column 1, row 1, both counted from 0.
                    var place = SKRect
                        .Create(new(index % columns * cell.Width, index / columns * cell.Height), cell)
                        .Inset(columns > 1 ? 4 : 0);
                    canvas.DrawImage(
                        image,
                        place.AspectFit(new(image.Width, image.Height)),
                        new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                    );
                }
            }
        );
    }
}
