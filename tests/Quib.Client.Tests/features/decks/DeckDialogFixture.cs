namespace Quib.Client.Tests.features.decks;

/// <summary>A signed-in client that saves decks through the dialogs that a player answers.</summary>
public abstract class DeckDialogFixture : SignedInFixture
{
    protected readonly PopupManagerBehaviour popups;

    protected DeckDialogFixture()
    {
        Managers.AddComponent<AppStateManager>();
        Managers.AddComponent<KontagentManager>();
        popups = Managers.AddComponent<PopupManagerBehaviour>();
    }

    protected static DeckRecord NewDeck(string name) => new(null, name, null, null, new() { [DeckWire.MainPile] = [.. ThemeDeck.Cards] });

    /// <summary>Waits for the dialog of this title and closes it with the button.</summary>
    protected void Answer(string? titleKey, int button)
    {
        var title = L.LT(titleKey);
        PumpUntil(() => Top()?.Title == title);
        Top()!.NotifyClose(button, popups.CurrentPopup!.View!);
        Step(2);
    }

    /// <summary>The model of the dialog on top, if one is open.</summary>
    protected PopupDialogModel? Top() =>
        popups.CurrentPopup?.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<PopupDialogModel>();
}
