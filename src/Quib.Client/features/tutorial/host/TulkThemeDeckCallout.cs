using System.Globalization;

namespace jux.tutorial;

/// <summary>
/// Tulk on the ready-made deck chosen for the trainer challenge: the trainers it has beaten, the further cards it has still to win
/// and, for a theme deck, that every win takes a trainer's card into it. He looks again whenever the server sends the decks.
/// </summary>
public sealed class TulkThemeDeckCallout : TulkDeckCallout
{
    /// <summary>A deck of this sort value is one of the trainer challenge's own.</summary>
    private const int ChallengeDeckSortValue = 99999999;

    /// <summary>
    /// Trainers beaten with a ready-made deck up to which Tulk still says how it grows: past them it has grown all it can.
    /// </summary>
    private const int GrowingWins = 11;

    public const string Separator = " ";

    /// <summary>Takes the further cards won and the most that can be won.</summary>
    [Authored]
    public string basicUnlockKey = TutorialTexts.TulkBasicUnlocks;

    /// <summary>How a theme deck grows with its wins; takes the trainers beaten.</summary>
    [Authored]
    public string boosterUnlockKey = TutorialTexts.TulkBoosterUnlock;

    [Authored(Optional = true)]
    public string tutorialInstructionalKey = "";

    private SessionProvider? session;

    protected override void OnStart()
    {
        session = Finder.FindOrThrow<SessionProvider>();
        session.AddListener<OnlineDecksFound>(decksFound);
    }

    protected override void OnDestroyed() => session?.RemoveListener<OnlineDecksFound>(decksFound);

    private void decksFound(OnlineDecksFound found) => StartRoutine(updateNextFrame());

    private IEnumerator updateNextFrame()
    {
        yield return null;
        updateCallout();
    }

    public override void updateCallout()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        if (scenarioModel?.SelectedTCDeck is not { } deck)
        {
            tulkRenderer.quoteCallout(L.LT(noDeckSelectedKey) ?? "");
            return;
        }

        var wins = checkUnlocksWithDeck(deck);
        var sortValue = deck.Peek(GameAttributes.DeckSortValue) ?? 0;
        var text = L.LT(winsKey, wins) ?? "";
        var (unlocks, max) = (deck.Unlocks(), deck.MaxUnlocks());
        var basic =
            sortValue == ChallengeDeckSortValue && deck.IsTCDeck() && max != unlocks
                ? L.LT(basicUnlockKey, unlocks.ToString(CultureInfo.InvariantCulture), max.ToString(CultureInfo.InvariantCulture)) ?? ""
                : "";
        var booster =
            wins <= GrowingWins && sortValue != ChallengeDeckSortValue && deck.IsThemeDeck() ? L.LT(boosterUnlockKey, wins) ?? "" : "";
        foreach (var extra in new[] { basic, booster })
            if (extra.Length > 0)
                text += Separator + extra;
        tulkRenderer.quoteCallout(text);
    }

    /// <summary>The trainers of the challenge that this deck has beaten at least once.</summary>
    public int checkUnlocksWithDeck(DeckRecord deck)
    {
        if (BaseUserModel.Current?.Account?.Attributes.AsReadOnly.Peek(GameAttributes.PastScenarioResults) is not { } results)
            return 0;
        if (scenarioModel is null || deck.DeckID is not { } id)
            return 0;
        return results.Keys.Count(scenario => scenarioModel.Scenarios.GetValueOrDefault(scenario)?.BeatenWith(id) == true);
    }
}
