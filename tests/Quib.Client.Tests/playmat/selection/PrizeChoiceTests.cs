/*
 * Runs choices of prize cards on a board with six hidden prizes for the player and three for the
 * opponent. Each test calls Offer, which begins the offer and returns only when a
 * PrizeCardSelectionCommand idles, so the assertions that follow see a finished layout. Present
 * shows what lies in the presenting area, while the children of entities 15 and 25 show what lies
 * in the two piles. Answers to an offer collect in the sent list.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>A choice of prize cards on the match scene, as the server offers it after a knockout.</summary>
public sealed class PrizeChoiceTests : MatchBoardFixture
{
    /// <summary>
    /// The order matters: the tests compare these numbers with the laid-out cards and the pile's
    /// children as sequences.
    /// </summary>
    private static readonly int[] Prizes = [150, 151, 152, 153, 154, 155];
    private static readonly int[] OpponentPrizes = [250, 251, 252];
    private readonly List<string> sent = [];

    public PrizeChoiceTests()
    {
        Lay(
            Playmat(
                Area(2, ZoneNames.OutOfPlay),
                Area(3, ZoneNames.ActiveStadium),
                Area(4, ZoneNames.ActiveTrainer),
                Player(10, Player1, 11, [.. Prizes.Select(id => (ZoneNames.PrizePile, Hidden(id, Player1)))]),
                Player(20, Player2, 21, [.. OpponentPrizes.Select(id => (ZoneNames.PrizePile, Hidden(id, Player2)))])
            )
        );
        ((SelectionNodeFactory)Selection.Get().Factory).OverrideSessionWriter(new RecordingSessionWriter(sent));
    }

    private PlaymatProvider Provider => PlaymatProvider.Find();

    private SlottedGridLayout Present => Provider.prizePilePresentArea.GetComponent<SlottedGridLayout>()!;

    /// <summary>
    /// Yields null while another kind of command is current, which lets Offer poll it; a missing
    /// command factory throws instead.
    /// </summary>
    private PrizeCardSelectionCommand? Command =>
        Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand as PrizeCardSelectionCommand;

    [Fact]
    public void A_prize_to_take_is_laid_out_over_the_blackout_with_a_way_to_the_board_and_one_choice_answers_the_offer()
    {
        Offer(forced: true, presentPrizesAllowed: true, Prizes);
        // Held in a local because the property gives null once the choice has ended, and the
        // toggle is checked again after that.
        var command = Command!;
        Assert.True(command.OwnPrizes);
        Assert.True(command.AllowsSingleClicks);
        Assert.Equal(Prizes.Select(Id), Present.Contents.Select(card => card.EntityID));
        Assert.True(Provider.prizePresentBlackout.GetBool(PrizeTags.BlackoutParameter));
        Assert.True(Provider.P1PrizeClickHandler!.PrizesDisplayed);
        Assert.NotNull(command.Toggle);

        // Answers with one card in the middle of the six, then waits until another kind of command
        // has taken over.
        SelectionUtils.Find().SelectAndAdvanceFromListIfValid(Id(153));
        StepUntil(
            () => Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand is not PrizeCardSelectionCommand,
            5f,
            "the choice to end"
        );
        // Thirty further frames leave time for a second answer or an unwanted flight back to show
        // up before the checks below.
        Step(30);

        var answer = Assert.Single(sent);
        Assert.Contains(((Guid)Id(153)).ToString(), answer, StringComparison.Ordinal);
        // A prize that had to be taken stays laid out, for the taking to turn over; the way to the board is gone.
        Assert.Equal(Prizes.Select(Id), Present.Contents.Select(card => card.EntityID));
        Assert.False(command.Toggle!.SceneObject.Exists());
        Assert.False(Provider.prizePresentBlackout.GetBool(PrizeTags.BlackoutParameter));
    }

    [Fact]
    public void A_look_at_the_opponents_prizes_that_is_cancelled_puts_them_back()
    {
        Offer(forced: false, presentPrizesAllowed: true, OpponentPrizes);
        Assert.False(Command!.OwnPrizes);
        Assert.Equal(OpponentPrizes.Select(Id), Present.Contents.Select(card => card.EntityID));

        Selection.Get().CurrentOffer!.Cancel();
        // Both conditions are needed: the area can be empty while cards are still in flight, and
        // the pile is compared only after the last curve motion is gone.
        StepUntil(() => Present.IsEmpty() && World.FindComponents<CurveMotion>().Count == 0, 5f, "the prizes to fly back");

        Assert.False(Provider.P2PrizeClickHandler!.PrizesDisplayed);
        Assert.Equal(OpponentPrizes.Select(Id), Entities[Id(25)].Children.Select(card => card.EntityID));
    }

    [Fact]
    public void A_row_of_prizes_pages_a_row_at_a_time_and_gives_the_board_its_own_paging_back_when_cancelled()
    {
        var handler = Provider.P1PrizeClickHandler!;
        // The paging values are copied before the offer changes them, so that the end of the test
        // can compare against what the scene had set.
        var scene = (handler.IncrementButton!.AmountToShift, handler.DecrementButton!.AmountToShift, handler.DefaultPrizeCount);
        Offer(forced: false, presentPrizesAllowed: true, Prizes, horizontal: true);
        var row = Provider.prizePilePresentArea.GetComponent<SlotAssociatedAreaRenderRequester>()!;
        Assert.True(row.isHorizontal());
        // In a row the buttons shift by six forward and six back, and six prizes are shown by
        // default, so one press moves a whole row.
        Assert.Equal((6, -6, 6), (handler.IncrementButton.AmountToShift, handler.DecrementButton.AmountToShift, handler.DefaultPrizeCount));

        Selection.Get().CurrentOffer!.Cancel();
        StepUntil(() => Present.IsEmpty() && World.FindComponents<CurveMotion>().Count == 0, 5f, "the prizes to fly back");

        Assert.Equal(scene, (handler.IncrementButton.AmountToShift, handler.DecrementButton.AmountToShift, handler.DefaultPrizeCount));
        Assert.False(row.isHorizontal());
        Assert.Equal(Prizes.Select(Id), Entities[Id(15)].Children.Select(card => card.EntityID));
    }

    [Fact]
    public void Prizes_that_may_not_move_are_still_shown_where_they_lie_open()
    {
        Offer(forced: true, presentPrizesAllowed: false, Prizes);

        // The refusal reaches the command, yet all six prizes are laid out and the toggle exists,
        // just as when presenting is allowed.
        Assert.False(Command!.PresentPrizesAllowed);
        Assert.Equal(Prizes.Select(Id), Present.Contents.Select(card => card.EntityID));
        Assert.NotNull(Command.Toggle);
    }

    /// <summary>
    /// Builds a one-card choice and begins it. The forced flag is written both into the offer and
    /// into its step, so the two cannot disagree.
    /// </summary>
    private void Offer(bool forced, bool presentPrizesAllowed, int[] targets, bool horizontal = false)
    {
        var flag = forced ? "true" : "false";
        var allowed = presentPrizesAllowed ? "true" : "false";
        // The target map is keyed by the player's own pile even when the targets are the
        // opponent's prizes, so OwnPrizes being false in that test cannot come from this key.
        var pile = (Guid)Id(15);
        var step = $$$"""
            {"name":"{{{SelectionWire.Kinds.PrizeCard}}}","validTargets":[{{{Ids(targets)}}}],"numberToSelect":1,"minimumToSelect":1,
             "forced":{{{flag}}},"presentPrizesAllowed":{{{allowed}}},"horizontalLayout":{{{(horizontal ? "true" : "false")}}}}
            """;
        var offer = ChoiceOffer(
            $$$""" "forced":{{{flag}}},"ignoreFirst":true,"targetMap":{"{{{pile}}}":[{{{step}}}]}""",
            counter: 4,
            seconds: 60
        );
        Selection.Get().BeginOffer(offer);
        // The pattern fails on null as well as on a command still entering, so the wait covers
        // both the change of command and its entrance.
        StepUntil(() => Command is { InIdle: true }, 5f, "the prizes to be laid out");
    }
}
