/*
 * Waits for the PlayScreenModel that follows sign-in and walks its tree: the leagues by order,
 * then the gold trainers with their locks, parent and decks, then the lines of each league's
 * trainers. A league holds only its children's ids, which are resolved through model.Scenarios.
 */
using jux.challenge;
using jux.code.jux.gameModules.abtesting;
using static jux.play.LeagueTypes;

namespace Quib.Client.Tests.features.challenge;

/// <summary>The trainer challenge as the server sends it at sign-in.</summary>
public sealed class ServerScenarioTests : SignedInFixture
{
    [Fact]
    public void Three_leagues_come_in_order_each_with_its_trainers_the_first_open_each_next_behind_the_one_before_and_each_with_lines()
    {
        // The model is not there as soon as the fixture is signed in, so messages are pumped until
        // Find gives one.
        PumpUntil(() => PlayScreenModel.Find() is not null);
        var model = PlayScreenModel.Find()!;
        Assert.Equal([1, 2, 3], model.RootScenarios.Select(league => league.Order));

        var gold = model.LeagueScenarios[League.Gold];
        var trainers = gold.BaseScenario.ChildrenIDs.Select(id => model.Scenarios[id]).ToList();
        Assert.Equal(["ai.name.alder", "ai.name.briony", "ai.name.corvin"], trainers.Select(trainer => trainer.Trainer!.Name!.ID));
        Assert.Equal([1, 2, 3], trainers.Select(trainer => trainer.Order));
        Assert.Equal([true, false, false], trainers.Select(trainer => trainer.Available));
        // The requirements form a chain: none for the first trainer, then the id of the trainer
        // just before, which matches only the first being available.
        Assert.Equal([null, trainers[0].ID.ToString(), trainers[1].ID.ToString()], trainers.Select(trainer => trainer.EntryRequirementID));
        Assert.All(trainers, trainer => Assert.Equal(gold.ID, trainer.ParentID));
        Assert.All(trainers, trainer => Assert.True(trainer.Deck is { } deck && deck.IsThemeDeck() && deck.ToCardIDs().Any()));

        // Each trainer of every league has its taunts among the game's texts.
        Managers.AddComponent<JuxABTestCohortGroups>();
        AddTexts(ThemedFixture.EnglishTexts);
        foreach (var league in model.RootScenarios)
        foreach (var match in league.BaseScenario.ChildrenIDs.Select(id => model.Scenarios[id]))
            Assert.NotEmpty(VersusScreenView.trainerLines(new TrainerOpponent(league, match)));
    }
}
