/*
 * Two commands that copy results from the account into the play screen's model, each ending early
 * without a model. AllScenariosCommand runs them after building the tree, because both find their
 * scenarios by id in it.
 */
namespace jux.challenge;

/// <summary>Copies the account's stars into the scenarios.</summary>
public sealed class LoadScenarioStarsCommand : Command
{
    protected override IEnumerator execute()
    {
        if (PlayScreenModel.Find() is not { } model)
            yield break;

        foreach (var (id, stars) in BaseUserModel.Current?.PeekAccount(GameAttributes.ScenarioStars) ?? [])
        {
            // Kept by id even when the model has no such scenario; only the next line needs one.
            model.ScenarioStars[id] = stars;
            model.Scenarios.GetValueOrDefault(id)?.Stars = stars;
        }
    }
}

/// <summary>Counts the account's past games for each deck, by scenario and over all.</summary>
public sealed class LoadPastScenariosCommand : Command
{
    protected override IEnumerator execute()
    {
        if (PlayScreenModel.Find() is not { } model)
            yield break;

        // Starting from empty tallies, here and for each scenario listed, keeps a second run from
        // counting games twice.
        model.DeckResults = [];
        foreach (var (id, games) in BaseUserModel.Current?.PeekAccount(GameAttributes.PastScenarioResults) ?? [])
        {
            // Games of an unknown scenario are left out of the overall tally too.
            if (!model.Scenarios.TryGetValue(id, out var scenario))
                continue;

            (scenario.Started, scenario.DeckResults) = (true, []);
            foreach (var (deck, won) in games)
            {
                count(scenario.DeckResults, deck, won);
                count(model.DeckResults, deck, won);
            }
        }
    }

    private static void count(Dictionary<DeckID, DeckResults> byDeck, DeckID deck, bool won)
    {
        // The first game of a deck creates its entry; a win, a loss and a win then give Wins 2 and
        // Losses 1.
        if (!byDeck.TryGetValue(deck, out var results))
            byDeck[deck] = results = new();
        if (won)
            results.Wins++;
        else
            results.Losses++;
    }
}
