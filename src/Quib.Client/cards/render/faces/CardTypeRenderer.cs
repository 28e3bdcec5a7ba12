/*
 * Looks up the card's kind in the composition and writes its localized name to the authored label,
 * or to one found on the same object.
 */
namespace jux.cards.render;

/// <summary>Writes the kind of a card, such as "Trainer".</summary>
public sealed class CardTypeRenderer : VersionedSubscriber<CardTextData>
{
    [Authored(Optional = true)]
    public JuxFTPTextArea? CardTypeLabel;

    protected override void start() => CardTypeLabel ??= GetComponent<JuxFTPTextArea>();

    protected override void dirtyUpdate()
    {
        if (CardTypeLabel is null)
            return;

        var type = Data.TryGetOne<CardKindLookup>()?.Type;
        // A missing or UNSET kind blanks the label instead of leaving earlier text.
        CardTypeLabel.Text = type is { } known and not CardTypes.UNSET ? L.LT(CardFaceTexts.TypeKey(known)) ?? "" : "";
    }
}
