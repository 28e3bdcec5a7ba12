using Quib.Content.Art.Faces;
using Quib.Content.Art.Kit;
using Quib.Content.Cards;
using Quib.Content.Texts;
using Quib.Contract;
using SkiaSharp;

namespace Quib.Content.Tests.Building;

public sealed class CardFaceTests
{
    // The band's mean lightness, on a scale from black to white, under which light letters with a dark edge read well.
    private const double DarkEnoughBehindAName = 0.3;

    /// <summary>
    /// Every creature's face prints its field note in each language, at a text not much smaller than the largest: the Russian rules
    /// texts are longer than the English, and a note that no longer fits would be lost from the card.
    /// </summary>
    [Theory]
    [InlineData(Languages.English)]
    [InlineData(Languages.Russian)]
    public void Every_creature_keeps_its_field_note_on_its_face(string locale)
    {
        var folder = ContentFolders.OfCheckout().Source;
        var catalog = Catalog.Load(folder);
        var fonts = new Fonts(Path.Combine(folder, "fonts"));
        var words = FaceWords.In(TextLibrary.Load(catalog, folder), locale);

        var lost = catalog
            .Cards.OfType<CreatureCard>()
            .Where(creature => creature.Note.Length > 0)
            .DistinctBy(creature => creature.Name)
            .Select(creature => (creature.Name, Layout: new RulesBox(fonts, creature, SKColors.Teal, words).Layout()))
            .Where(face => !face.Layout.WithNote || face.Layout.Scale < 0.88f)
            .Select(face => $"{face.Name} at {face.Layout.Scale}");

        Assert.Empty(lost);
    }

    /// <summary>
    /// A full-art creature's light name stands on a dark band, also on a piece of a creature in pieces, whose art, drawn at twice its
    /// size, reaches up to the top edge in its brightest colours.
    /// </summary>
    [Fact]
    public void Every_full_art_creature_keeps_a_dark_band_behind_its_name()
    {
        var folder = ContentFolders.OfCheckout().Source;
        var catalog = Catalog.Load(folder);
        var fonts = new Fonts(Path.Combine(folder, "fonts"));
        var words = FaceWords.In(TextLibrary.Load(catalog, folder), Languages.English);
        // Above the name's letters and beside the energy disc, within the band: what the name is read against.
        var band = SKRectI.Create(100, 16, 360, 14);

        var bright = catalog
            .Cards.OfType<CreatureCard>()
            .Where(creature => creature.IsFullArt)
            .Select(creature =>
            {
                using var bitmap = new SKBitmap(CardNaming.Width, CardNaming.Height);
                using (var canvas = new SKCanvas(bitmap))
                    new CardFace(canvas, fonts, creature, words).Draw();
                var lightness = Enumerable
                    .Range(band.Left, band.Width)
                    .SelectMany(x => Enumerable.Range(band.Top, band.Height).Select(y => bitmap.GetPixel(x, y)))
                    .Average(pixel => (0.2126 * pixel.Red + 0.7152 * pixel.Green + 0.0722 * pixel.Blue) / 255.0);
                return (Card: $"{creature.Name} piece {creature.Piece}", Lightness: lightness);
            })
            .Where(face => face.Lightness > DarkEnoughBehindAName)
            .Select(face => $"{face.Card} at {face.Lightness:F2}");

        Assert.Empty(bright);
    }
}
