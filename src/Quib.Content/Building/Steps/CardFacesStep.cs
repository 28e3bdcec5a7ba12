/*
 * Plans each card's face in English and in the other languages, and, where the card calls for
 * them, its pip and foil masks. Pictures lists what a card has once, with the English face first;
 * Plan adds the translated faces and stamps everything with the hash of the card code. Foil masks
 * are the same for many cards, so their bytes are kept in a dictionary that the assets' lambdas
 * share.
 */
using System.Collections.Concurrent;
using Quib.Content.Art.Faces;
using Quib.Content.Art.Kit;
using Quib.Content.Texts;

namespace Quib.Content.Building.Steps;

/// <summary>A bundle of faces and pips for each set, and bundles of foil masks beside it.</summary>
public sealed class CardFacesStep : IContentStep
{
    private const int PipSize = 128;

    /// <summary>
    /// Keyed by mask alone, since nothing of the card enters the drawing. Two threads that miss at
    /// once may both draw, but one array is kept and handed to both.
    /// </summary>
    private readonly ConcurrentDictionary<FoilMasks, byte[]> masks = [];

    public IEnumerable<Asset> Plan(Sources sources)
    {
        var english = FaceWords.In(sources.Texts, TextLibrary.English);
        var others = sources
            .Texts.Locales.Where(locale => locale != TextLibrary.English)
            .Select(locale => FaceWords.In(sources.Texts, locale));
        // A translated face has the same path as the English one, so Locale is what tells them
        // apart. Pips and masks are not repeated for other languages.
        return sources
            .Catalog.Cards.SelectMany(card =>
                Pictures(card, sources.Fonts, english)
                    .Concat(others.Select(words => Face(card, sources.Fonts, words) with { Locale = words.Locale }))
            )
            .Select(asset => asset with { Code = CodeStamp.Cards });
    }

    /// <summary>The card's face in the language of <paramref name="words"/>, which it is made again for when any of them changes.</summary>
    private static Asset Face(Card card, Fonts fonts, FaceWords words) =>
        Asset.Bundled(
            $"{card.Set.Code}/{card.ImageName}.webp",
            () =>
                Picture.Webp(
                    CardLayout.FaceWidth,
                    CardLayout.FaceHeight,
                    canvas =>
                    {
                        canvas.Scale(CardLayout.FaceScale);
                        new CardFace(canvas, fonts, card, words).Draw();
                    }
                ),
            new { card, words = words.Of(card).ToArray() }
        );

    /// <summary>
    /// Yields from one to five assets: the face, then a pip for special energies and three kinds of
    /// trainer card, a built-in icon for some of those energies, and up to two masks.
    /// </summary>
    private IEnumerable<Asset> Pictures(Card card, Fonts fonts, FaceWords english)
    {
        yield return Face(card, fonts, english);
        if (
            card
            is EnergyCard { IsSpecial: true }
                or TrainerCard { Kind: TrainerTypes.VexlingTool or TrainerTypes.VexlingToolF or TrainerTypes.SoldravinPettrok }
        )
            yield return Asset.Bundled(
                string.Format(CardNaming.Pip, card.Set.Code, card.ImageName) + ".png",
                () => Picture.Png(PipSize, PipSize, canvas => new CardFace(canvas, fonts, card, english).DrawPip(PipSize)),
                card
            );
        // The starter set's special energy icons are built in, for the lists that show them before any bundle has come.
        if (card is EnergyCard { IsSpecial: true } && SpecialEnergyIcons.BuiltIn.Contains(card.Name))
            yield return Asset.BuiltIn(
                SpecialEnergyIcons.KeyOf(card.Name) + ".png",
                () => Picture.Png(PipSize, PipSize, canvas => new CardFace(canvas, fonts, card, english).DrawPip(PipSize))
            );
        if (card.Foil is not { } foil)
            yield break;

        // The order of the cases matters: a foil whose first effect is Cracked_Ice takes that
        // suffix even if its mask is Reverse. Cracked_Ice in a later place does not count.
        var suffix = foil switch
        {
            { Effects: [FoilEffects.Cracked_Ice, ..] } => CardNaming.CrackedIceSuffix,
            { Mask: FoilMasks.Reverse } => CardNaming.ReverseSuffix,
            _ => CardNaming.StandardSuffix,
        };
        yield return Mask(card, suffix, foil.Mask);
        // One more mask however many effects follow the first, and it is Reverse whatever the
        // first mask was.
        if (foil.Effects.Count > 1)
            yield return Mask(card, CardNaming.SecondFoilSuffix, FoilMasks.Reverse);
    }

    /// <summary>
    /// Each card gets a file of its own name, though cards with the same mask share the bytes.
    /// </summary>
    private Asset Mask(Card card, string suffix, FoilMasks mask) =>
        Asset.Bundled(
            string.Format(CardNaming.EffectFoilMask, card.Set.Code, suffix, card.ImageName) + ".png",
            () => masks.GetOrAdd(mask, _ => Picture.Png(FoilMask.Width, FoilMask.Height, canvas => FoilMask.Draw(canvas, mask))),
            mask
        );
}
