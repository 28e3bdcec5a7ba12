/*
 * Follows one slot-drop choice from its offer to the return of the prizes. The constructor lays
 * four prizes in pile 15 and marks places 1 and 4 empty; Offer names the same pile and places,
 * which leads the factory to a PrizeSlotDropSelectionCommand. The test checks the row, the drop
 * targets and the prompt while the command idles, then ends the offer and checks that each of them
 * is undone.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>A choice of cards to drop into the empty places of the player's prizes: four prizes, places 1 and 4 empty.</summary>
public sealed class PrizeSlotDropTests : MatchBoardFixture
{
    private const int Prizes = 15;
    private static readonly int[] PrizeCards = [150, 151, 152, 153];

    public PrizeSlotDropTests()
    {
        Lay(
            EmptyBoard([
                .. PrizeCards.Select(id => (ZoneNames.PrizePile, Hidden(id, Player1))),
                (ZoneNames.Hand, Creature(40, Player1)),
                (ZoneNames.Hand, Creature(41, Player1)),
            ])
        );
        // The board must be laid before the pile can take the attribute. The places have to match
        // the slots that Offer writes, or board and offer would describe different gaps.
        Entities.ModifyAttribute(Id(Prizes), A.EmptySlots.Factory([1, 4]));
        ((SelectionNodeFactory)Selection.Get().Factory).OverrideSessionWriter(new RecordingSessionWriter([]));
    }

    private SlotAssociatedAreaRenderRequester Row =>
        PlaymatProvider.Find().prizePilePresentArea.GetComponent<SlotAssociatedAreaRenderRequester>()!;

    [Fact]
    public void The_prizes_fly_into_a_row_whose_empty_places_take_drops_under_the_choices_own_prompt_and_fly_back_after_it()
    {
        // The offer carries only the key; registering its text first lets the test recognise the
        // sentence in the prompt.
        AddTexts(("match.prompt.slots", "Put a card into each empty prize place."));
        Selection.Get().BeginOffer(Offer());
        var factory = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>();
        // Idling alone is not enough here: the wait also asks for the toggle to exist.
        StepUntil(
            () => factory.CurrentCommand is PrizeSlotDropSelectionCommand { InIdle: true, Toggle: not null },
            5f,
            "the row to be laid out"
        );

        Assert.True(Row.isHorizontal());
        Assert.Equal(PrizeCards.Select(Id), Row.Contents.Select(card => card.EntityID));
        // A place takes drops when its collider is enabled. Four cards and two gaps make six
        // places, and only targets 1 and 4 may be left after the filter.
        Assert.Equal(
            [1, 4],
            Row.prizeSlotDropTarget.Where(target => target.GetComponent<BoxCollider>()!.Enabled).Select(t => t.PrizeNumber)
        );
        Assert.True(((PrizeSlotDropSelectionCommand)factory.CurrentCommand!).AllowsClickAndDrag);
        var prompt = JuxPromptListener.Find();
        Assert.True(prompt.OverrideShowPrompt);
        Assert.Equal("Put a card into each empty prize place.", prompt.OverrideText);
        Assert.True(PlaymatProvider.Find().P1PrizeClickHandler!.PrizesDisplayed);

        // The offer is ended from outside, with no card dropped, so the pile must come back with
        // exactly its four prizes.
        Selection.Get().EndOffer();
        Step(10);
        // The row stays a moment, so that the player sees where the cards went, and then flies back into the pile.
        Assert.Equal(PrizeCards.Length, Row.Contents.Count());
        // An empty row may still have cards in the air, so the wait also asks that no curve motion
        // is left.
        StepUntil(() => Row.IsEmpty() && World.FindComponents<CurveMotion>().Count == 0, 5f, "the row to fly back");

        Assert.False(Row.isHorizontal());
        Assert.False(prompt.OverrideShowPrompt);
        Assert.False(PlaymatProvider.Find().P1PrizeClickHandler!.PrizesDisplayed);
        Assert.Equal(PrizeCards.Select(Id), Entities[Id(Prizes)].Children.Select(card => card.EntityID));
    }

    private static SelectionWithTargetsRequired Offer()
    {
        // Both hand cards are candidates with an empty list each, and choices is empty, so the
        // offer starts with nothing placed.
        var step = $$$"""
            {"name":"SlotAssociatedEntityListTargetInformation","targetPrompt":"match.prompt.slots",
             "targetSlots":{"target":"{{{(Guid)Id(Prizes)}}}","slots":[1,4]},"slotCandidates":{"{{{(Guid)Id(40)}}}":[],
             "{{{(Guid)Id(41)}}}":[]},"choices":[]}
            """;
        return ChoiceOffer(
            $$$""" "forced":true,"ignoreFirst":true,"targetMap":{"{{{(Guid)Id(Prizes)}}}":[{{{step}}}]}""",
            counter: 2,
            seconds: 60
        );
    }
}
