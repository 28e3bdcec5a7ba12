/*
 * Plans the movies, logo, icon, backgrounds and landing banners, each as a lambda that makes the
 * bytes later. Pictures yields the assets one by one, reading titles, covers and resolutions as it
 * goes, and Plan stamps them all with the hash of the card code. Backdrop, Scaled and
 * LightBackdrop turn the same kind of painter, written for the full backdrop size, into JPEGs of
 * different sizes.
 */
using System.Globalization;
using Quib.Content.Art.Kit;
using Quib.Content.Art.Screens;

namespace Quib.Content.Building.Steps;

/// <summary>The logo, icon, intro and victory movies, backgrounds and landing banners.</summary>
public sealed class BrandStep : IContentStep
{
    private const int IconSize = 256;
    private const float LightScale = 0.5f;

    /// <summary>
    /// The stamp is set in this one place, so an asset added to Pictures cannot miss it.
    /// </summary>
    public IEnumerable<Asset> Plan(Sources sources) => Pictures(sources).Select(asset => asset with { Code = CodeStamp.Cards });

    private static IEnumerable<Asset> Pictures(Sources sources)
    {
        yield return Asset.BuiltIn($"{ArtNames.IntroMovie}.qvid", () => IntroMovie.Make(sources.Fonts));
        foreach (var locale in Languages.Shipped)
        {
            // Read during planning because the title is both drawn and passed as the asset's
            // input. Every shipped language must have this text, as the result is used without a
            // check.
            var title = sources.Texts.Find(locale, EndOfGameTexts.Victory)!.Value;
            yield return Asset.BuiltIn(
                $"{string.Format(CultureInfo.InvariantCulture, ArtNames.VictoryMoviePattern, locale)}.qvid",
                () => VictoryMovie.Make(sources.Fonts, title),
                title
            );
        }
        yield return Asset.BuiltIn($"{ArtNames.Logo}.png", () => Picture.Png(760, 300, canvas => canvas.Logo(sources.Fonts, 380, 146, 1)));
        yield return Asset.BuiltIn($"{ArtNames.Icon}.png", () => Picture.Png(IconSize, IconSize, Icon));

        // The covers of the first two theme decks, in catalog order; reordering the decks changes
        // both sign-in backgrounds.
        CreatureCard[] cast = [.. sources.Catalog.ThemeDecks.Select(deck => deck.Cover!).Take(2)];
        yield return Asset.BuiltIn($"{ArtNames.SignInBackground}.jpg", () => Backdrop(canvas => Backdrops.SignIn(canvas, cast)), cast);
        yield return Asset.BuiltIn(
            $"{ArtNames.SignInBackgroundLight}.jpg",
            () => LightBackdrop(canvas => Backdrops.SignIn(canvas, cast)),
            cast
        );
        yield return Asset.BuiltIn($"{ArtNames.MenuBackground}.jpg", () => Backdrop(Backdrops.Menu));
        yield return Asset.BuiltIn($"{ArtNames.Playmat}.jpg", () => Backdrop(Backdrops.Playmat));
        // The release's backdrop, drawn at the size of each resolution that it is offered in.
        foreach (var resolution in ArtNames.ReleaseBackgroundResolutions)
        {
            var name = string.Format(CultureInfo.InvariantCulture, ArtNames.ReleaseBackgroundPattern, resolution, ArtNames.CurrentRelease);
            // Only the number before the x counts: 1920x1080 gives 1920, and Scaled works out the
            // height from the backdrop's own proportions. A resolution without an x would fail
            // here.
            var width = int.Parse(resolution[..resolution.IndexOf('x')], CultureInfo.InvariantCulture);
            yield return Asset.Bundled($"{name}.jpg", () => Scaled(width, Backdrops.Lanternfall));
        }
        yield return Asset.BuiltIn(
            $"{ArtNames.PlaymatSide}.png",
            () => Picture.Png(Backdrops.SideWidth, Backdrops.SideHeight, Backdrops.PlaymatSide)
        );

        foreach (var product in sources.Catalog.Products.Where(product => product is Pack or ThemeDeck))
        {
            var star = product.Cover!;
            // The first creature of the product's set that shares the star's type but not its
            // name. If there is none, the star stands on both sides of the banner.
            var companion =
                sources
                    .Catalog.CardsOf(product.Set)
                    .OfType<CreatureCard>()
                    .FirstOrDefault(card => card.Type == star.Type && card.Name != star.Name)
                ?? star;
            // The bundled and the web asset share this value, so the banner is drawn once, by
            // whichever asks first, even when they ask from different threads. Both get the same
            // array, which must not be changed.
            var banner = new Lazy<byte[]>(() =>
                Picture.Jpeg(Banners.Width, Banners.Height, canvas => Banners.Draw(canvas, star, companion))
            );
            yield return Asset.Bundled($"{BundleNames.Landing}/{product.Image}.jpg", () => banner.Value, (star, companion));
            yield return Asset.OnWeb($"images/{BundleNames.Landing}/{product.Image}.jpg", () => banner.Value, (star, companion));
        }
    }

    private static byte[] Backdrop(Action<SKCanvas> paint) => Picture.Jpeg(Backdrops.Width, Backdrops.Height, paint);

    private static byte[] Scaled(int width, Action<SKCanvas> paint)
    {
        // The cast keeps this from being an integer division, which would give 0 for any width
        // below the backdrop's. The height is cut down to a whole pixel.
        var scale = width / (float)Backdrops.Width;
        return Picture.Jpeg(
            width,
            (int)(Backdrops.Height * scale),
            canvas =>
            {
                canvas.Scale(scale);
                paint(canvas);
            }
        );
    }

    /// <summary>
    /// Half of each side, so about a quarter of the pixels; the canvas is scaled alike, so the
    /// painter still works in full-size coordinates.
    /// </summary>
    private static byte[] LightBackdrop(Action<SKCanvas> paint) =>
        Picture.Jpeg(
            (int)(Backdrops.Width * LightScale),
            (int)(Backdrops.Height * LightScale),
            canvas =>
            {
                canvas.Scale(LightScale);
                paint(canvas);
            }
        );

    private static void Icon(SKCanvas canvas)
    {
        // The lantern is clipped to the same rectangle and the same 52 as the tile behind it, so
        // change them together.
        var tile = SKRect.Create(IconSize, IconSize).Inset(8);
        canvas.Box(tile, 52, Hues.Teal, Hues.Night);
        canvas.Clipped(tile, 52, () => canvas.Lantern(tile.MidX, tile.MidY, 200));
    }
}
