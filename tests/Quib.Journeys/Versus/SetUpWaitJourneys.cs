using Quib.Journeys.Playmat;
using static Quib.Journeys.Versus.VersusSteps;

namespace Quib.Journeys.Versus;

/// <summary>
/// Two people put out their starting creatures one after the other: whoever waits reads on the prompt line that the opponent is
/// choosing, and the words go when their own choice begins.
/// </summary>
public sealed class SetUpWaitJourneys
{
    private const string One = "Wren";
    private const string Other = "Alder";

    // The same deal on every run, so that the pictures of one run can be laid beside another's.
    private const int Seed = 1;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_player_who_puts_out_starters_second_is_told_that_the_opponent_is_choosing_until_their_own_choice_begins(
        int width,
        int height
    ) =>
        Together.Play(
            options => options with { LoneQueueWait = TwoPlayerSteps.LoneWait, MatchSeed = Seed },
            VersusScreens.Sized(width, height),
            ($"{One}-{width}", player => player.SetUpInTurn(One, Other, width)),
            ($"{Other}-{width}", player => player.SetUpInTurn(Other, One, width))
        );
}
