/*
 * Builds PlayScreenModels with three leagues of trainers, marks some trainers as completed and
 * checks which league TCLeagueData picks, remembers and reports as open. TCLeagueData reads the
 * model when constructed and writes the shown league back to it, so SelectedLeague has to be set
 * beforehand. Its Version serves as the sign of a redraw: it must rise when something changed and
 * stay put when nothing did.
 */
using jux.challenge;
using static jux.play.LeagueTypes;

namespace Quib.Client.Tests.features.challenge;

public sealed class TCLeagueDataTests : ClientFixture
{
    private const int Trainers = 3;

    public TCLeagueDataTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    /// <summary>
    /// The highest incomplete league is the first one, counted up from gold, that still has an
    /// unbeaten trainer. With 3, 1, 0 beaten, gold is done and platinum is the answer, though the
    /// championship is incomplete too. With 3, 3, 3 none is left and the championship is given.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, League.NONE, League.Gold, League.Gold)]
    [InlineData(3, 1, 0, League.NONE, League.Platinum, League.Platinum)]
    [InlineData(3, 3, 0, League.NONE, League.CityChampionship, League.CityChampionship)]
    [InlineData(3, 3, 3, League.NONE, League.CityChampionship, League.CityChampionship)]
    // A league picked before stays shown while a lower one is still open.
    [InlineData(1, 0, 0, League.Platinum, League.Gold, League.Platinum)]
    public void The_league_shown_is_the_one_remembered_or_else_the_highest_not_completed(
        int goldBeaten,
        int platinumBeaten,
        int cityBeaten,
        League remembered,
        League highest,
        League shown
    )
    {
        var model = Leagues(goldBeaten, platinumBeaten, cityBeaten);
        model.SelectedLeague = remembered;

        var leagues = new TCLeagueData(model);

        Assert.Equal((highest, shown), (leagues.HighestIncompleteLeague, leagues.CurrentLeague));
        // The choice is also written back, so a model that remembered NONE ends up holding the
        // league shown.
        Assert.Equal(shown, model.SelectedLeague);
        Assert.Equal(Trainers, leagues.GetLeagueOpponents(League.Platinum).Count);
    }

    [Fact]
    public void A_league_without_trainers_counts_as_completed()
    {
        var model = new PlayScreenModel();
        // With no trainers there is none left to beat, so gold is passed over and platinum is the
        // first incomplete league.
        AddLeague(model, League.Gold, 0, 0);
        AddLeague(model, League.Platinum, Trainers, 0);

        Assert.Equal(League.Platinum, new TCLeagueData(model).HighestIncompleteLeague);
    }

    [Fact]
    public void Choosing_the_shown_league_again_redraws_nothing_but_choosing_a_colour_always_redraws()
    {
        var leagues = new TCLeagueData(Leagues(0, 0, 0));
        var version = leagues.Version;

        // Nothing is beaten, so gold is already shown and this call must leave the version alone.
        leagues.SetCurrentLeague(League.Gold);
        Assert.Equal(version, leagues.Version);
        leagues.SetSelectedDeckColor(VexlingTypes.UNSET);
        Assert.True(leagues.Version > version);
    }

    [Fact]
    public void After_the_last_trophy_the_championship_stays_shown_and_after_gold_platinum_opens()
    {
        var done = Leagues(3, 3, 3);
        var championship = new TCLeagueData(done);
        var version = championship.Version;
        // With all nine beaten the highest league is still the championship, which is already
        // shown, so the version does not move.
        championship.ForceCurrentLeagueToHighestIncomplete();
        Assert.Equal((League.CityChampionship, version), (championship.CurrentLeague, championship.Version));

        var model = Leagues(2, 0, 0);
        var gold = new TCLeagueData(model);
        var before = gold.Version;
        // The third gold trainer is completed after the data was built. The move to platinum
        // therefore shows that completion is read again at the call, and that these opponents are
        // the same objects the check looks at.
        foreach (var trainer in gold.GetLeagueOpponents(League.Gold))
            trainer.Completed = true;
        gold.ForceCurrentLeagueToHighestIncomplete();
        Assert.Equal((League.Platinum, League.Platinum), (gold.CurrentLeague, model.SelectedLeague));
        Assert.True(gold.Version > before);
    }

    [Fact]
    public void A_league_is_open_when_its_root_is()
    {
        var model = Leagues(0, 0, 0);
        // Only platinum's root is closed. The championship stays open behind it, so a league's
        // availability does not depend on the league before.
        model.LeagueScenarios[League.Platinum].Available = false;
        var leagues = new TCLeagueData(model);

        Assert.Equal([true, false, true], new[] { League.Gold, League.Platinum, League.CityChampionship }.Select(leagues.LeagueAvailable));
    }

    private static PlayScreenModel Leagues(int goldBeaten, int platinumBeaten, int cityBeaten)
    {
        var model = new PlayScreenModel();
        AddLeague(model, League.Gold, Trainers, goldBeaten);
        AddLeague(model, League.Platinum, Trainers, platinumBeaten);
        AddLeague(model, League.CityChampionship, Trainers, cityBeaten);
        return model;
    }

    /// <summary>
    /// Marks the first trainers of the league as completed. The number beaten must not exceed the
    /// number of trainers, or the index runs past the list.
    /// </summary>
    private static void AddLeague(PlayScreenModel model, League league, int trainers, int beaten)
    {
        var children = TrainerLeagues.AddLeague(model, league, trainers);
        for (var index = 0; index < beaten; index++)
            children[index].Completed = true;
    }
}
