using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>Tells the trophy at the end of the reward track which league's trophy it is, and lets it show that league's.</summary>
public sealed class TCLeagueTrophyAnimator : VersionedSubscriber<TCLeagueData>
{
    [Authored]
    public Animator trophyAnimator = null!;

    public string trophyLeagueParameter = "TrophyLeague";
    public string trophyAnimGateParameter = "TrophyGate";

    protected override void dirtyUpdate()
    {
        var league = Model.CurrentLeague is League.Gold or League.Platinum or League.CityChampionship ? (int)Model.CurrentLeague : 0;
        trophyAnimator.SetInt(trophyLeagueParameter, league);
        trophyAnimator.SetTrigger(trophyAnimGateParameter);
    }
}
