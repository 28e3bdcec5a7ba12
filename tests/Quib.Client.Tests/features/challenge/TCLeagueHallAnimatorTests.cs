using jux.challenge;
using static jux.play.LeagueTypes;

namespace Quib.Client.Tests.features.challenge;

/// <summary>The league hall's trophy and backgrounds, driven through the parameters of their animators.</summary>
public sealed class TCLeagueHallAnimatorTests : ClientFixture
{
    [Fact]
    public void The_background_follows_each_league_with_the_reward_background_and_returns_to_the_first_after_the_final()
    {
        var backgrounds = new SceneObject("Backgrounds")
            .With(new Animator(new AnimatorController().Parameter("Background", ParameterKind.Int).State("Still")))
            .With(new TCBackgroundSceneAnimator())
            .Spawn()
            .GetComponent<TCBackgroundSceneAnimator>()!;
        Assert.Equal(1, backgrounds.animator.GetInt("Background"));

        List<int> shown = [];
        for (var step = 0; step < 7; step++)
        {
            backgrounds.AdvanceBackgroundForTCLeague();
            shown.Add(backgrounds.animator.GetInt("Background"));
        }

        Assert.Equal([5, 2, 5, 3, 5, 4, 1], shown);
    }

    [Theory]
    [InlineData(League.Gold, 1)]
    [InlineData(League.CityChampionship, 3)]
    [InlineData(League.NONE, 0)]
    public void The_trophy_is_told_the_league_shown_or_none_and_opened_each_time_the_leagues_change(League league, int parameter)
    {
        var trophy = new TCLeagueTrophyAnimator();
        var animator = new Animator(
            new AnimatorController()
                .Parameter(trophy.trophyLeagueParameter, ParameterKind.Int)
                .Parameter(trophy.trophyAnimGateParameter, ParameterKind.Trigger)
                .State("Still")
        );
        trophy.trophyAnimator = animator;
        var provider = new SubscriptionProvider();
        new SceneObject("Track", new SceneObject("Trophy").With(animator, trophy)).With(provider).Spawn();
        var leagues = new TCLeagueData(new PlayScreenModel());
        leagues.SetCurrentLeague(league == League.Gold ? League.Platinum : League.Gold);
        provider.SetData(new DataComposition(leagues));
        Step(2);
        animator.ResetTrigger(trophy.trophyAnimGateParameter);

        leagues.SetCurrentLeague(league);
        Step(2);

        Assert.Equal(parameter, animator.GetInt(trophy.trophyLeagueParameter));
        Assert.True(animator.GetBool(trophy.trophyAnimGateParameter));
    }
}
