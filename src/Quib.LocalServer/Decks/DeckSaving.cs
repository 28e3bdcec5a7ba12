namespace Quib.LocalServer.Decks;

/// <summary>Stores, judges and deletes the decks that a player builds.</summary>
internal static class DeckSaving
{
    private static readonly string[] PileNames = [DeckWire.MainPile, DeckWire.AvatarPile];

    /// <summary>
    /// A deck is stored whether or not it is legal anywhere, with the formats in which it is valid, and the verdicts go back with it.
    /// A new deck gets its id here. Only a deck of the player's own, other than a theme deck, can be overwritten; a theme deck sent
    /// back with its own cards has its tags stored. A new deck's save may carry the key of the edit it ends: heard again, as when a
    /// cut connection took the answer and the player saves the reopened edit, it stores over the deck that the first one stored.
    /// </summary>
    [Handles(DeckWire.SaveDeck, FailsWith = nameof(SaveFailed))]
    private static void Save(Request request)
    {
        var sent = request.Get<Deck>(DeckWire.Keys.Deck);
        var shelf = request.Server.Service<DeckShelf>();
        var key = sent.DeckID == Guid.Empty ? request.Find<string>(DeckWire.Keys.SaveKey) : null;
        var stored =
            sent.DeckID != Guid.Empty ? shelf.Find(request.AccountId, sent.DeckID)
            : string.IsNullOrEmpty(key) ? null
            : shelf.SavedUnder(request.AccountId, key) is { IsThemeDeck: false, IsAvatarDeck: false } earlier ? earlier
            : null;
        if (stored is { IsThemeDeck: true } theme && sent.Cards.Order().SequenceEqual(theme.Cards.Order()))
        {
            SaveTags(request, shelf, theme, sent);
            return;
        }
        if ((sent.DeckID != Guid.Empty && stored is not { IsThemeDeck: false }) || !IsWellFormed(request, sent))
        {
            request.Reply("DeckSaveFailed", new { deckID = sent.DeckID });
            return;
        }

        var deck = sent with { DeckID = stored?.DeckID ?? Guid.NewGuid(), DeckName = sent.DeckName ?? "" };
        deck = deck.Without(AttributeIds.IsThemeDeck).Without(AttributeIds.IsTrainerChallengeDeck);
        deck = request.Server.Service<DeckRecords>().Kept(request.AccountId, deck, stored);
        var verdicts = request.Server.Service<DeckJudge>().Judge(request.AccountId, deck);
        deck = WithFormats(deck, verdicts);
        shelf.Save(request.AccountId, deck);
        if (!string.IsNullOrEmpty(key))
            shelf.RememberSave(request.AccountId, key, deck.DeckID);
        request.Reply(
            "DeckSaved",
            new
            {
                deckID = deck.DeckID,
                deck,
                validationResults = verdicts,
            }
        );
    }

    /// <summary>A theme deck keeps its cards and looks; of a save, it takes only the tags, such as the player's favourite mark.</summary>
    private static void SaveTags(Request request, DeckShelf shelf, Deck theme, Deck sent)
    {
        var deck = theme.With(AttributeIds.DeckTags, sent.Attribute<string[]>(AttributeIds.DeckTags) ?? []);
        shelf.Save(request.AccountId, deck);
        deck = request.Server.Service<DeckRecords>().Current(request.AccountId, deck);
        request.Reply(
            "DeckSaved",
            new
            {
                deckID = deck.DeckID,
                deck,
                validationResults = request.Server.Service<DeckJudge>().Judge(request.AccountId, deck),
            }
        );
    }

    /// <summary>A deck that the player does not hold is gone already, so deleting it again answers as the first time did.</summary>
    [Handles(DeckWire.DeleteDeck, FailsWith = nameof(DeleteFailed))]
    private static void Delete(Request request)
    {
        var id = request.Get<Guid>(DeckWire.Keys.DeckID);
        var shelf = request.Server.Service<DeckShelf>();
        if (shelf.Find(request.AccountId, id) is { IsAvatarDeck: true } avatar && avatar.Attribute<bool>(AttributeIds.IsDefaultAvatar))
        {
            request.Server.Log.Problem($"The default avatar {id} cannot be deleted.");
            return;
        }

        shelf.Remove(request.AccountId, id);
        request.Reply("DeckDeleted", new { deckID = id });
    }

    /// <summary>
    /// Verdicts on the decks given, in the formats asked for; the player's own decks also get their formats stored again.
    /// </summary>
    [Handles(RequestWire.ValidateDecks, FailsWith = nameof(ValidationFailed))]
    private static void Validate(Request request) =>
        Answer(request, request.Get<Deck[]>(RequestWire.Keys.Decks), request.Get<string[]>(RequestWire.Keys.Formats));

    [Handles(DeckWire.ValidateAllDecks, FailsWith = nameof(ValidationFailed))]
    private static void ValidateAll(Request request) =>
        Answer(
            request,
            request.Server.Service<DeckShelf>().Of(request.AccountId).Where(deck => !deck.IsAvatarDeck),
            request.Get<string[]>(RequestWire.Keys.Formats)
        );

    /// <summary>Always answers, even when no deck is asked about, since the client waits for the answer.</summary>
    private static void Answer(Request request, IEnumerable<Deck> decks, string[] formats)
    {
        var (judge, shelf) = (request.Server.Service<DeckJudge>(), request.Server.Service<DeckShelf>());
        var results = new List<Verdict>();
        foreach (var deck in decks)
        {
            var verdicts = judge.Judge(request.AccountId, deck);
            results.AddRange(verdicts.Where(verdict => formats.Contains(verdict.Format, StringComparer.OrdinalIgnoreCase)));
            if (shelf.Find(request.AccountId, deck.DeckID) is { IsThemeDeck: false, IsAvatarDeck: false } stored)
                StoreFormats(request, shelf, stored, verdicts);
        }
        request.Reply("DecksValidated", new { results });
    }

    /// <summary>When the verdicts have changed where a stored deck is valid, the client is told of its new list of formats.</summary>
    private static void StoreFormats(Request request, DeckShelf shelf, Deck stored, List<Verdict> verdicts)
    {
        var updated = WithFormats(stored, verdicts);
        var formats = updated.Attribute<string[]>(AttributeIds.Formats) ?? [];
        if (formats.SequenceEqual(stored.Attribute<string[]>(AttributeIds.Formats) ?? []))
            return;

        shelf.Save(request.AccountId, updated);
        request.Reply(
            "DeckPropertiesSaved",
            new { deckID = stored.DeckID, attributes = new AttributeMap { [AttributeIds.Formats] = formats } }
        );
    }

    internal static Deck WithFormats(Deck deck, List<Verdict> verdicts) =>
        deck.With(AttributeIds.Formats, verdicts.Where(verdict => verdict.Valid).Select(verdict => verdict.FormatName).ToArray());

    /// <summary>Only the known piles, and in them only cards that exist.</summary>
    private static bool IsWellFormed(Request request, Deck deck)
    {
        var known = request.Server.Service<DeckJudge>();
        return deck.Piles is not null
            && deck.Piles.Keys.All(PileNames.Contains)
            && (deck.Piles.GetValueOrDefault(DeckWire.MainPile) ?? []).All(known.Knows);
    }

    /// <summary>
    /// The save refused as its deck's own, when the request names a deck that can be read, so that the edit waiting for it ends.
    /// </summary>
    private static Refusal SaveFailed(Request request) =>
        new("DeckSaveFailed", new { deckID = request.FindReadable<Deck>(DeckWire.Keys.Deck)?.DeckID ?? Guid.Empty });

    private static Refusal ValidationFailed(Request _) =>
        new(DeckWire.ValidationFailed, new { error = Json.Text(ServerErrors.Unforeseen) });

    private static Refusal DeleteFailed(Request request) =>
        new("DeleteDeckFailed", new { deckID = request.FindReadable<Guid>(DeckWire.Keys.DeckID) });
}
