using static jux.decks.QuibDeckBuilderView;

namespace jux.decks;

/// <summary>The builder's close button: it asks the deck screen to end the edit, which asks first when there are unsaved changes.</summary>
public sealed class QuibDeckBuidlerCloseDeckBuilderButton : Behaviour
{
    public void OnClick() => Transform.DispatchEvent(new QuibDeckBuilderBuildDecks.DeckBuilderActions(DeckActionType.Cancel));
}
