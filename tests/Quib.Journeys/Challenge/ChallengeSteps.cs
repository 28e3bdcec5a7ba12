using jux.challenge;

namespace Quib.Journeys.Challenge;

/// <summary>Reaching the trainer challenge, for journeys about what happens there.</summary>
public static class ChallengeSteps
{
    /// <summary>
    /// From the landing page: opens the challenge's steps, then the league hall, and waits until the hall has chosen a trainer. Returns
    /// the hall's display and the trainer's selection, which follows later picks.
    /// </summary>
    public static (SetupInitialTCLeagueDisplay Hall, SelectedData<TCOpponentData> Trainer) OpenTheLeagueHall(this Player player)
    {
        player.Click(L.LT("nav.challenge")!);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TCPlayScreen);
        player.Click("LeagueHall");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TrainerChallenge);
        var hall = World.FindComponent<SetupInitialTCLeagueDisplay>()!;
        player.WaitUntil(() => hall.DataSet);
        var trainer = hall.Provider.Data!.TryGetOne<SelectedData<TCOpponentData>>()!;
        player.WaitUntil(() => trainer.Selected is not null, seconds: 20f);
        return (hall, trainer);
    }
}
