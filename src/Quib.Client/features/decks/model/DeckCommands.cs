namespace jux.decks;

/// <summary>Files an empty deck model.</summary>
public sealed class CreateDeckModelCommand : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new DeckModel(ModelConstants.DECKS));
        yield break;
    }
}

/// <summary>Stores the account's decks and starts their validation.</summary>
[method: MessageCommandConstructor]
public sealed class OnlineDecksFoundCommand(OnlineDecksFound message) : Command
{
    protected override IEnumerator execute()
    {
        var decks = DeckModel.GetDeckModel()!;
        decks.AddDecks(message.Decks);
        Finder.FindOrThrow<DeckValidationManager>().Validate();
        if (PlayScreenModel.Find() is not { } play)
            yield break;

        play.SelectedDeck = decks.Find(play.SelectedDeck?.DeckID);
        play.SelectedTCDeck = decks.Find(play.SelectedTCDeck?.DeckID);
    }
}

/// <summary>Stores the account's avatars.</summary>
[method: MessageCommandConstructor]
public sealed class OnlineAvatarDecksFoundCommand(OnlineAvatarDecksFound message) : Command
{
    protected override IEnumerator execute()
    {
        DeckModel.GetDeckModel()!.AddDecks(message.Decks, replace: true);
        yield break;
    }
}

/// <summary>Forgets a deleted deck.</summary>
[method: MessageCommandConstructor]
public sealed class DeckDeletedCommand(DeckDeleted message) : Command
{
    protected override IEnumerator execute()
    {
        DeckModel.GetDeckModel()?.RemoveDeck(message.DeckID);
        yield break;
    }
}

/// <summary>Merges changed attributes into a deck.</summary>
[method: MessageCommandConstructor]
public sealed class DeckPropertiesSavedCommand(DeckPropertiesSaved message) : Command
{
    protected override IEnumerator execute()
    {
        DeckModel.GetDeckModel()?.Find(message.DeckID)?.Attributes.UpdateWith(message.Attributes);
        yield return null;
    }
}

/// <summary>Applies the server's verdicts.</summary>
[method: MessageCommandConstructor]
public sealed class DecksValidatedCommand(DecksValidated message) : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<DeckValidationManager>().UpdateValidations(message.Results);
        yield break;
    }
}

/// <summary>
/// A refused save changes no model. A transaction or the overwrite question that sent it tells the player; the deck builder, which
/// sends its ordinary saves itself, takes down its saving notice.
/// </summary>
[method: MessageCommandConstructor]
public sealed class DeckSaveFailedCommand(DeckSaveFailed message) : Command
{
    protected override IEnumerator execute()
    {
        Log.Info($"The server did not store deck {message.DeckID}.");
        Finder.TryFind<DeckBuilderActionsMediator>()?.HandleDeckSaveRefused();
        yield break;
    }
}
