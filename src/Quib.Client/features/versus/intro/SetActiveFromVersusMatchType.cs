/*
 * Switches groups of scene objects on or off once, at start, from the current match setup. Without
 * a setup it touches nothing, so the objects keep the state they were authored with. An object
 * listed in two groups ends in the state of the later call.
 */
using jux.code.jux.gameModules.abtesting;

namespace jux.versus;

/// <summary>Shows, as the versus screen opens, only the pieces that belong to the kind of match being set up.</summary>
public sealed class SetActiveFromVersusMatchType : Behaviour
{
    [Authored(Optional = true)]
    public SceneObject[] friendChallengeItems = [];

    [Authored(Optional = true)]
    public SceneObject[] tournamentItems = [];

    [Authored(Optional = true)]
    public SceneObject[] trainerChallengeItems = [];

    [Authored(Optional = true)]
    public SceneObject? trainerChallengeIcon;

    [Authored(Optional = true)]
    public SceneObject[] versusItems = [];

    protected override void OnStart()
    {
        if (MatchSetupModel.Current is not { } setup)
            return;
        // With no cohort object found the comparison with true gives false, so
        // trainerChallengeItems still show in a trainer challenge.
        var newChallenge =
            Finder.TryFind<JuxABTestCohortGroups>()?.HasCohortFeature(JuxABTestCohortGroups.CohortFeature.NewTrainerChallenge) == true;
        show(friendChallengeItems, setup.OpponentKind == MatchSetupTypes.Opponent.Friend);
        show(tournamentItems, setup.Tournament);
        trainerChallengeIcon?.SetActive(setup.TrainerChallenge);
        show(trainerChallengeItems, setup.TrainerChallenge && !newChallenge);
        // A PvP tournament match shows tournamentItems but not these.
        show(versusItems, setup.OpponentKind == MatchSetupTypes.Opponent.PvP && !setup.Tournament);
    }

    private static void show(SceneObject[] items, bool active)
    {
        foreach (var item in items)
            item.SetActive(active);
    }
}
