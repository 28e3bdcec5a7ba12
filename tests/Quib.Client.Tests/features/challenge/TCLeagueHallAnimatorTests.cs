/*
 * Drives the hall's components against small hand-made animator controllers and reads back the
 * parameters they set or the position they produce. The background and trophy tests need only one
 * state, since just the parameters matter. The tray test builds a real open, folding and opening
 * cycle, because it checks where the tray is after a click interrupts a move.
 */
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

        // Starting from 1, background 5 comes before each of 2, 3 and 4. From 4 the next step goes
        // straight back to 1, without 5 between.
        Assert.Equal([5, 2, 5, 3, 5, 4, 1], shown);
    }

    [Theory]
    [InlineData(League.Gold, 1)]
    [InlineData(League.CityChampionship, 3)]
    [InlineData(League.NONE, 0)]
    public void The_trophy_is_told_the_league_shown_or_none_and_opened_each_time_the_leagues_change(League league, int parameter)
    {
        // The component is made before the controller so that its own parameter names can be
        // declared there.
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
        // The starting league must differ from the one tested, since choosing the league already
        // shown changes nothing and would never reach the animator.
        leagues.SetCurrentLeague(league == League.Gold ? League.Platinum : League.Gold);
        provider.SetData(new DataComposition(leagues));
        Step(2);
        // Clears the trigger in case the first delivery set it, so that the final check sees only
        // the later change.
        animator.ResetTrigger(trophy.trophyAnimGateParameter);

        leagues.SetCurrentLeague(league);
        Step(2);

        Assert.Equal(parameter, animator.GetInt(trophy.trophyLeagueParameter));
        Assert.True(animator.GetBool(trophy.trophyAnimGateParameter));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    public void A_click_while_the_tray_moves_turns_it_round_where_it_stands(float caughtAt)
    {
        const string open = ToggleTCDeckTrayOnSelect.TrayOpenParameter;
        // The two clips mirror each other: folding stands at -100·t³ and opening at -100·(1-t)³,
        // so the place reached at t in one is the place at 1-t in the other.
        var controller = new AnimatorController()
            .Parameter(open, ParameterKind.Bool, initial: 1f)
            .State(new AnimationClip("Open").MoveY("", (0f, 0f)))
            .To("Folding", When.False(open))
            .State(new AnimationClip("Folding", 1f).MoveY("", (0f, 0f), (1f, -100f, Easing.InCubic)))
            .To("Opening", When.True(open))
            .State(new AnimationClip("Opening", 1f).MoveY("", (0f, -100f), (1f, 0f, Easing.OutCubic)))
            .To("Folding", When.False(open));
        var tray = new SceneObject("Tray").Spawn();
        var fold = tray.AddComponent(new ToggleTCDeckTrayOnSelect { trayAnimator = tray.AddComponent(new Animator(controller)) });
        var animator = fold.trayAnimator;
        // A step of zero time lets the animator enter a state or take a transition without moving
        // the tray; the same is done after clicks below.
        animator.Step(0f);

        // Caught folding from open, then, once folded, caught opening.
        foreach (var (state, back) in new[] { ("Opening", 0f), ("Folding", -100f) })
        {
            // The first round ends with the tray open, so the second folds it fully before
            // catching it on the way back.
            if (back != 0f)
            {
                fold.OnClick();
                animator.Step(0f);
                animator.Step(1f);
            }
            fold.OnClick();
            animator.Step(0f);
            animator.Step(caughtAt);
            var caught = tray.Transform.LocalPosition.Y;
            fold.OnClick();
            animator.Step(0.01f);

            Assert.True(animator.IsIn(state));
            // Caught at 0.7 while folding, the tray is at -34.3. Opening must go on from 0.3, and
            // 0.01 later it is near -32.9, within the tolerance of 2. Opening from its start would
            // put it near -97.
            Assert.Equal(caught, tray.Transform.LocalPosition.Y, 2f);
            animator.Step(1f);
            Assert.Equal(back, tray.Transform.LocalPosition.Y, 0.01f);
            // Left to finish, the next click starts the whole way from the end it rests at.
            fold.OnClick();
            animator.Step(0f);
            animator.Step(1f);
            fold.OnClick();
            animator.Step(0f);
            animator.Step(1f);
            Assert.Equal(back, tray.Transform.LocalPosition.Y, 0.01f);
        }
    }
}
