using Quib.Content.Art.Faces;
using Quib.Content.Art.Kit;
using Quib.Content.Cards;
using Quib.Content.Texts;
using Quib.Contract;
using SkiaSharp;

namespace Quib.Content.Tests.Building;

public sealed class CardFaceTests
{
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
}
