/*
 * Checks which cards JuxHinter marks in the match scene and which look each marker has. The
 * constructor lays the board, and a test opens a choice, usually through pick, then lets two
 * frames pass before it reads the markers through look. Other tests change what the hinter has to
 * respect while an offer stands: the tutorial's arrow or an open pile viewer. Hints can also be
 * forced with no offer at all.
 */
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>
/// The hinter of the real match scene over the active creature 70, the benched creatures 40 and 41 and creature 60 in the hand.
/// </summary>
public sealed class HinterTests : MatchBoardFixture
{
    private readonly Selection selection;
    private readonly JuxHinter hinter;

    public HinterTests()
    {
        Lay(
            EmptyBoard(
                (ZoneNames.Active, Basic(70, Player1)),
                (ZoneNames.Bench, Basic(40, Player1)),
                (ZoneNames.Bench, Basic(41, Player1)),
                (ZoneNames.Hand, Basic(60, Player1)),
                (ZoneNames.Hand, Basic(61, Player1)),
                (ZoneNames.Discard, Basic(50, Player1)),
                (ZoneNames.Discard, Basic(51, Player1))
            )
        );
        selection = Selection.Get();
        // The answers go into a list that nothing reads, as these tests look only at markers.
        KeepAnswersIn([]);
        hinter = Finder.FindOrThrow<JuxHinter>();
    }

    [Fact]
    public void Exactly_the_offered_cards_carry_markers_and_a_chosen_one_looks_chosen()
    {
        // Two may be chosen, so 40 stays on offer after 41 is taken. Card 70 lies on the board but
        // is no target, so it must have no marker.
        pick(SelectionWire.Kinds.EntityList, number: 2, 40, 41);
        ((IEntityListSelection)selection.CurrentChoice!).Select(Id(41));
        Step(2);

        Assert.Equal(["strong", "selected", "none"], new[] { 40, 41, 70 }.Select(look));
    }

    [Theory]
    [InlineData(true, "weak")]
    [InlineData(false, "strong")]
    public void At_the_start_of_a_turn_the_active_creature_glows_weakly_while_a_hand_card_may_be_played(bool handCard, string active)
    {
        // Both cards get the same action, so the weak look comes from the presence of hand card 60
        // alone.
        var actions = handCard ? new[] { 70, 60 } : [70];
        selection.BeginOffer(
            TurnOffer(
                [.. actions.Select((card, index) => ActionEntry(card, (Guid)Id(900 + index), SelectionWire.Actions.Attack))],
                counter: 3
            )
        );
        Step(2);

        Assert.Equal(active, look(70));
    }

    [Fact]
    public void While_the_tutorials_arrow_points_at_a_card_in_the_hand_the_hands_other_cards_do_not_glow()
    {
        var tutorial = NuxProvider.Find();
        // The returned arrow is kept because its handle is needed to hide it again.
        var arrow = tutorial.SetDoinker(null, Entities[Id(60)]);
        pick(SelectionWire.Kinds.EntityList, number: 1, 60, 61, 40);

        // The arrow's card and the board's cards keep their marks; only the hand's others lose theirs, and only while it points.
        Assert.Equal(["strong", "none", "strong"], new[] { 60, 61, 40 }.Select(look));

        tutorial.HideDoinkers(arrow.handle);
        Step(2);
        Assert.Equal(["strong", "strong"], new[] { 60, 61 }.Select(look));
    }

    [Fact]
    public void The_markers_go_when_the_offer_ends()
    {
        pick(SelectionWire.Kinds.EntityList, number: 1, 40, 41);
        Assert.Equal("strong", look(40));

        selection.EndOffer();
        Step(2);

        Assert.Equal(["none", "none"], new[] { 40, 41 }.Select(look));
        // Looking at 40 and 41 alone would miss a marker left behind anywhere else under the
        // hinter.
        Assert.Empty(hinter.GetComponentsInChildren<HintRenderer>());
    }

    [Fact]
    public void A_forced_hint_marks_a_card_that_no_choice_offers_until_it_is_forced_again()
    {
        var card = Entities[Id(70)].Composition!;
        hinter.UpdateForceHint(card, true);
        Step(2);
        Assert.Equal("strong", look(70));

        // The same call with the same argument takes the hint away again, so passing true switches
        // the hint over and does not simply set it.
        hinter.UpdateForceHint(card, true);
        Step(2);
        Assert.Equal("none", look(70));
    }

    [Fact]
    public void A_discard_pile_hints_its_top_card_while_a_card_under_it_is_offered_and_no_viewer_covers_it()
    {
        // Card 51 was laid after 50 and covers it, so the marker for the offered 50 has to appear
        // on 51.
        pick(SelectionWire.Kinds.EntityList, number: 1, 50);
        Assert.Equal("strong", look(51));

        // The offer stays open throughout; only this flag changes, so the marker must go and come
        // back with it.
        Model.pileViewerOpen = true;
        Step(2);
        Assert.Equal("none", look(51));

        Model.pileViewerOpen = false;
        Step(2);
        Assert.Equal("strong", look(51));
    }

    /// <summary>Which of its looks the card's marker shows, or none without a marker.</summary>
    private string look(int card)
    {
        var composition = Entities[Id(card)].Composition!;
        // Asked first because Single below throws when no marker stands at the card's place.
        if (!hinter.IsHinted(composition))
            return "none";
        // A marker is matched to its card by position, so exactly one has to stand where the card
        // is drawn; two at the same place would throw as well.
        var marker = hinter
            .GetComponentsInChildren<HintRenderer>()
            .Single(renderer => renderer.Transform.Position.Approximately(Drawn(Entities[Id(card)]).Position));
        // The selected look is tested before the weak one, and strong is what remains when neither
        // object is active.
        return marker.selectedHint.ActiveSelf ? "selected"
            : marker.weakHint.ActiveSelf ? "weak"
            : "strong";
    }

    /// <summary>
    /// Opens one card list with a minimum of 0 and steps two frames, so a caller can read the looks
    /// at once.
    /// </summary>
    private void pick(string kind, int number, params int[] targets)
    {
        var step = CardListStep(kind, number, 0, forced: true, targets);
        selection.BeginOffer(
            ChoiceOffer($$$""" "forced":true,"ignoreFirst":true,"targetMap":{"{{{(Guid)Id(1)}}}":[{{{step}}}]}""", counter: 3)
        );
        Step(2);
    }
}
