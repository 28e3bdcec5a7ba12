using System.Globalization;

namespace jux.decks;

/// <summary>
/// One card of the deck builder, in the collection's views and in the deck's rows: the card's face, the number of copies as a badge,
/// a glow while it is chosen, and a grey face for copies that the player does not own. Its clicks and drags bubble up as list
/// item events.
/// </summary>
public sealed class DeckBuilderCardItem : BaseItemRenderer
{
    public const string CountFormat = "×{0}";
    public const string FreeEnergyKey = "deckbuilder.card.free";

    [Authored]
    public SubscriptionProvider cardProvider = null!;

    [Authored]
    public JuxFTPTextArea countLabel = null!;

    [Authored]
    public SceneObject countBadge = null!;

    [Authored]
    public SceneObject selectionGlow = null!;

    private bool greyed;

    /// <summary>The card shown, from either a card or a stack.</summary>
    public ArchetypeComponent? Card =>
        Data switch
        {
            ArchetypeComponent card => card,
            CardStack stack => stack.Archetype,
            _ => null,
        };

    /// <summary>Shows a number of copies; a negative one, as free energy has, shows that it never runs out.</summary>
    public void ShowCount(int count)
    {
        countBadge.SetActive(true);
        countLabel.Text = count < 0 ? L.LT(FreeEnergyKey) ?? "" : string.Format(CultureInfo.CurrentCulture, CountFormat, count);
    }

    public void HideCount() => countBadge.SetActive(false);

    public void Grey(bool unowned)
    {
        greyed = unowned;
        cardProvider.SceneObject.GetComponentInChildren<CardImageRenderer>(includeInactive: true)?.grayUnowned(unowned);
    }

    protected override void HandleDataChange()
    {
        if (Card?.Composition is { } composition)
            cardProvider.SetData(composition);
        Grey(greyed);
    }

    protected override void HandleSelectionChanged() => selectionGlow.SetActive(Selected);
}
