/*
 * Each update writes the model's game text to the label, adding the rule line when both card type
 * and rarity call for it.
 */
using System.Globalization;

namespace jux.cards.render;

/// <summary>Writes a card's game text; a trainer of the highest rarity carries its rule line above it.</summary>
public sealed class GameTextRenderer : VersionedSubscriber<CardTextData>
{
    [Authored(Optional = true)]
    public JuxFTPTextArea? GameTextLabel;

    private CardKindLookup? typeData;

    protected override void start() => GameTextLabel ??= GetComponent<JuxFTPTextArea>();

    protected override void dirtyUpdate()
    {
        if (GameTextLabel is null)
            return;

        typeData = Data.TryGetOne<CardKindLookup>();
        // The type comes from the composition and the rarity from the model. A trainer of rarity
        // Uzo gets the rule, a line break, then its text; others get the text alone.
        GameTextLabel.Text =
            typeData?.Type == CardTypes.TrainerCard && Model.Rarity == Rarities.Uzo
                ? string.Format(
                    CultureInfo.CurrentCulture,
                    CardFaceTexts.RuleAndTextPattern,
                    L.LT(CardFaceTexts.TopRarityTrainerRuleKey),
                    Model.GameText
                )
                : Model.GameText;
    }
}
