using jux.playmat;

namespace Quib.Client.Tests.playmat.endofgame;

public sealed class ExitMatchTests : ClientFixture
{
    [Fact]
    public void Leaving_files_the_match_as_the_last_one_and_takes_both_match_models_out_of_the_registry()
    {
        var models = Managers.GetComponent<FHWDataManager>()!;
        var setup = new MatchSetupModel();
        models.Add(setup);
        models.Add(new GameResultModel { LostMatch = true });

        new ExitMatchCommand(endTournamentGameData: null).MoveNext();

        Assert.False(models.HasKey(MatchSetupModel.Name));
        Assert.False(models.HasKey(GameResultModel.Name));
        Assert.Same(setup, models.Get(ExitMatchCommand.LastMatchModelName));
        Assert.True(setup.LostLastMatch);
        TakeErrors();
    }
}
