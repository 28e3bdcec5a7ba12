namespace jux.play;

/// <summary>A button that shows one deck, set by whatever row or panel it stands in, without leaving the screen.</summary>
public sealed class PlayScreenViewDeckBehaviour : Behaviour
{
    public DeckRecord? deck { get; set; }

    public void OnClick()
    {
        // Other mouse buttons than the first do not open it.
        if (WidgetInput.CurrentTouchId > WidgetPointer.RightButton && deck is not null)
            Finder.FindOrThrow<DeckViewSaveMediator>().ViewDeck(deck);
    }
}
