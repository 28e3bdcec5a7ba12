/*
 * Shows the localized trainer kind, which it looks up in the card's data at each dirty update.
 */
namespace jux.cards.render;

/// <summary>Writes the kind of a trainer card, such as "Supporter".</summary>
public sealed class TrainerTypeRenderer : VersionedSubscriber<CardTextData>
{
    [Authored(Optional = true)]
    public JuxFTPTextArea? TrainerTypeLabel;

    protected override void start() => TrainerTypeLabel ??= GetComponent<JuxFTPTextArea>();

    protected override void dirtyUpdate()
    {
        // Without kind data or a trainer type, or with UNSET, the label is emptied so that an
        // earlier card's kind does not stay.
        if (TrainerTypeLabel is not null)
            TrainerTypeLabel.Text = Data.TryGetOne<CardKindLookup>()?.TrainerType is { } kind and not TrainerTypes.UNSET
                ? kind.LocalizeValue()
                : "";
    }
}
