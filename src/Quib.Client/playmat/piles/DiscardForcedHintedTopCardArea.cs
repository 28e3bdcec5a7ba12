namespace jux.playmat;

/// <summary>
/// The top of a discard pile, whose top card glows while a card of the pile can be chosen and no viewer or reveal covers it.
/// </summary>
public sealed class DiscardForcedHintedTopCardArea : TopCardPileArea
{
    private PlaymatProvider? provider;

    protected override bool canForceTopCardHinting() =>
        Entity is { } pile
        && EntityUtil.IsDiscard(pile)
        && (provider ??= PlaymatProvider.Find()).model is { pileViewerOpen: false, revealOpen: false };
}
