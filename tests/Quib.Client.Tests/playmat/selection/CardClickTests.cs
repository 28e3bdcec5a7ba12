/*
 * Sends click events to cards on a laid board and checks the current choice, the answers collected
 * in sent and the state of the scene around them. Tests about a choice first begin an offer with
 * pick or pickAtLeast, then keep the list from CurrentChoice, so that they can tell a choice that
 * goes on from one that was replaced. openViewer spreads out the discard pile for the tests that
 * click there, and click dispatches the event itself.
 */
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>
/// Clicks on the cards of the real match scene: the active creature 70, the benched creatures 40 and 41 with energy 50, and the
/// creatures 80 and 81 and the energies 82 and 83 in the discard pile.
/// </summary>
public sealed class CardClickTests : MatchBoardFixture
{
    private readonly List<string> sent = [];
    private readonly Selection selection;

    public CardClickTests()
    {
        Lay(
            EmptyBoard(
                (ZoneNames.Active, Basic(70, Player1)),
                (ZoneNames.Bench, Basic(40, Player1, Energy(50, Player1))),
                (ZoneNames.Bench, Basic(41, Player1)),
                (ZoneNames.Discard, Basic(80, Player1)),
                (ZoneNames.Discard, Basic(81, Player1)),
                (ZoneNames.Discard, Energy(82, Player1)),
                (ZoneNames.Discard, Energy(83, Player1))
            )
        );
        selection = Selection.Get();
        KeepAnswersIn(sent);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 0)]
    public void A_click_on_the_active_creature_chooses_it_and_answers_when_one_is_asked_for(int number, int answers)
    {
        // Asked for one, the click completes the choice and sends it. Asked for three, the choice
        // stays open and holds 70 in PreviousSelections.
        pick(SelectionWire.Kinds.ReplaceActive, number, 70, 41);

        click(70);

        Assert.Equal(answers, sent.Count);
        if (answers == 0)
            Assert.Equal([Id(70)], ((IEntityListSelection)selection.CurrentChoice!).PreviousSelections);
    }

    /// <summary>
    /// A creature or an energy clicked in the discard pile's viewer for a choice of up to two, none or one needed, is chosen where it
    /// lies, not held by the pointer, and the choice stays open for another; the second card, the most it takes, sends both. A choice
    /// of one answers with its first card.
    /// </summary>
    [Theory]
    [InlineData(80, 81, 2, 0)]
    [InlineData(80, 81, 2, 1)]
    [InlineData(80, 81, 1, 0)]
    [InlineData(80, 81, 1, 1)]
    [InlineData(82, 83, 2, 0)]
    [InlineData(82, 83, 2, 1)]
    [InlineData(82, 83, 1, 0)]
    public void A_card_chosen_in_the_discard_viewer_answers_only_when_the_choice_takes_no_more(
        int first,
        int second,
        int number,
        int minimum
    )
    {
        pickAtLeast(SelectionWire.Kinds.EntityList, number, minimum, first, second);
        var list = (IEntityListSelection)selection.CurrentChoice!;
        openViewer();
        var drag = Finder.FindOrThrow<JuxClickAndDragPile>();

        click(first);
        Step();
        Assert.False(drag.DragInProgress, "The chosen card is held by the pointer.");
        // With number 2 nothing may be sent yet, even when minimum is 1 and this card already
        // meets it. With number 1 the answer is out, so the test ends before the second click.
        Assert.Equal(number == 1 ? 1 : 0, sent.Count);
        if (number == 1)
            return;
        Assert.Same(list, selection.CurrentChoice);
        Assert.Equal([Id(first)], list.PreviousSelections);

        click(second);
        Assert.Contains($"\"{(Guid)Id(first)}\"", Assert.Single(sent));
        Assert.Contains($"\"{(Guid)Id(second)}\"", sent[0]);
    }

    /// <summary>
    /// A creature or an energy chosen in the discard pile's viewer for a choice that waits for more is given back by a second click on
    /// it, which neither lifts it nor takes the choice back to its start.
    /// </summary>
    [Theory]
    [InlineData(80, 81)]
    [InlineData(82, 83)]
    public void A_second_click_on_a_card_chosen_in_the_discard_viewer_gives_it_back(int card, int other)
    {
        pickAtLeast(SelectionWire.Kinds.EntityList, 2, 0, card, other);
        var list = (IEntityListSelection)selection.CurrentChoice!;
        openViewer();

        click(card);
        Step();
        Step();
        // The click count is 1 again, so this is a new click and not the second half of a double
        // click, which would be ignored.
        click(card);
        Step();

        Assert.Same(list, selection.CurrentChoice);
        Assert.Empty(list.PreviousSelections);
        Assert.Equal(2, list.AvailableSelections.Count);
        Assert.Empty(sent);
        Assert.False(Finder.FindOrThrow<JuxClickAndDragPile>().DragInProgress, "The card is held by the pointer.");
    }

    [Fact]
    public void The_second_click_of_a_double_click_is_ignored_and_a_third_acts_again()
    {
        // Three are asked for but only two cards are offered, so the choice cannot complete while
        // 70 is chosen and given back.
        pick(SelectionWire.Kinds.ReplaceActive, 3, 70, 41);
        var list = (IEntityListSelection)selection.CurrentChoice!;

        click(70, consecutive: 1);
        click(70, consecutive: 2);
        Assert.Equal([Id(70)], list.PreviousSelections);

        click(70, consecutive: 3);
        Assert.Empty(list.PreviousSelections);
    }

    [Fact]
    public void A_click_on_a_card_closes_the_open_dialog_of_ready_made_chat_lines()
    {
        var chat = PlaymatProvider.Find().playerCannedChat!;
        chat.Model.CurrentState = true;
        Step();
        Assert.True(chat.dialog.ActiveSelf);

        // No offer has begun in this test, so closing the dialog does not depend on the card being
        // a valid choice.
        click(41);
        Step();

        Assert.False(chat.Model.CurrentState);
        Assert.False(chat.dialog.ActiveSelf);
    }

    [Fact]
    public void A_card_zoomed_from_outside_the_board_closes_the_open_dialog_of_ready_made_chat_lines()
    {
        var chat = PlaymatProvider.Find().playerCannedChat!;
        chat.Model.CurrentState = true;
        Step();

        CommandUtil.Execute(new ZoomEntityCommand(Entities[Id(41)]));
        Step();

        Assert.True(Finder.FindOrThrow<ZoomRenderRequester>().Zooming);
        Assert.False(chat.Model.CurrentState);
        Assert.False(chat.dialog.ActiveSelf);
    }

    [Fact]
    public void Board_cards_ignore_clicks_while_a_reveal_window_covers_them_and_a_right_click_only_zooms()
    {
        pick(SelectionWire.Kinds.ReplaceActive, 1, 70, 41);
        // The flag is up only for the left click. The choice takes a single card, so a click that
        // got through would have sent an answer and failed the check on sent below.
        Model.revealOpen = true;
        click(70);
        Model.revealOpen = false;
        // Checked between the two clicks, so that the zoom seen at the end can only come from the
        // right click.
        Assert.False(Finder.FindOrThrow<ZoomRenderRequester>().Zooming);
        click(70, button: MouseButton.Right);
        Step();

        Assert.True(Finder.FindOrThrow<ZoomRenderRequester>().Zooming);
        Assert.Empty(sent);
        Assert.Empty(((IEntityListSelection)selection.CurrentChoice!).PreviousSelections);
    }

    [Fact]
    public void A_click_on_the_shield_puts_a_pulled_back_card_away_and_leaves_an_offer_at_its_start_as_it_is()
    {
        pick(SelectionWire.Kinds.ReplaceActive, 2, 70, 41);
        var list = (IEntityListSelection)selection.CurrentChoice!;
        // One of two picks is made directly on the list. If the shield took the choice back to its
        // start, 41 would be missing from PreviousSelections at the end.
        list.Select(Id(41));
        var provider = PlaymatProvider.Find();
        // The pulled-forward card and the shield are set by hand; card 40 is not among the offer's
        // targets, so putting it away has no bearing on the picks.
        provider.abilitySelectArea.SetDisplayedEntity(Entities[Id(40)].Composition);
        provider.cancelClickShield.Enabled = true;

        provider.cancelClickShield.Transform.DispatchEvent(
            new ClickedEvent(Press(MouseButton.Left), provider.cancelClickShield.Transform, 1)
        );

        Assert.Null(provider.abilitySelectArea.DisplayedEntity);
        Assert.False(provider.cancelClickShield.Enabled);
        Assert.Same(list, selection.CurrentChoice);
        Assert.Equal([Id(41)], list.PreviousSelections);
        Assert.Empty(sent);
    }

    [Fact]
    public void A_click_that_passes_up_through_several_clickable_entities_becomes_one_entity_click_for_the_lowest()
    {
        var top = new SceneObject("Pile").With<EntityObject>().With<ClickableEntity>();
        var low = new SceneObject("Card").With<EntityObject>().With<ClickableEntity>();
        top.Holding(low).Spawn();
        top.GetComponent<EntityObject>()!.Entity = Entities[Id(16)];
        low.GetComponent<EntityObject>()!.Entity = Entities[Id(40)];
        var heard = new List<EntityComponent>();
        // The listener sits on the upper object, where it would also hear a second EntityClicked
        // raised by that object's own ClickableEntity as the mouse click passes up.
        top.Transform.AddListener<EntityClicked>(evt => heard.Add(evt.Entity));

        low.Transform.DispatchEvent(new MouseClickEvent(low.Transform, MouseButton.Left));

        Assert.Equal([Entities[Id(40)]], heard);
    }

    /// <summary>Lays the player's discard pile out as its viewer does, one card to a place, with the viewer's flag set.</summary>
    private void openViewer()
    {
        // The scene may hold several discard piles, so the grid is taken from the handler whose
        // pile is the player's own. The flag is set after the cards are laid, and the step lets
        // the scene take up both before a click.
        var discard = Entities.Player1Zones.Discard!;
        var grid = Scene
            .GetComponentsInChildren<DiscardClickHandler>()
            .First(pile => pile.discardPile.Entity == discard)
            .discardPresentArea;
        grid.SetAllCards(discard.Children);
        grid.SetContents(discard.Children);
        PlaymatProvider.Find().model!.pileViewerOpen = true;
        Step();
    }

    /// <summary>
    /// The minimum equals the number, so the choice needs exactly that many cards.
    /// </summary>
    private void pick(string kind, int number, params int[] targets) => pickAtLeast(kind, number, number, targets);

    /// <summary>
    /// Begins an offer of one step that takes from minimum to number of the targets. It goes
    /// straight to the selection, and the two steps run before a test reads CurrentChoice or
    /// clicks.
    /// </summary>
    private void pickAtLeast(string kind, int number, int minimum, params int[] targets)
    {
        var step = CardListStep(kind, number, minimum, forced: true, targets);
        selection.BeginOffer(
            ChoiceOffer($$$""" "forced":true,"ignoreFirst":true,"targetMap":{"{{{(Guid)Id(1)}}}":[{{{step}}}]}""", counter: 3)
        );
        Step();
        Step();
    }

    /// <summary>
    /// The event goes directly to the card's transform with no search by screen position, so
    /// something drawn over the card does not stop it; only the handlers' own checks can. Single
    /// throws unless exactly one active clickable shows the card.
    /// </summary>
    private void click(int card, int consecutive = 1, MouseButton button = MouseButton.Left)
    {
        var clickable = Scene
            .GetComponentsInChildren<ClickableObject>()
            .Single(candidate => candidate.Card?.EntityID == Id(card) && candidate.SceneObject.ActiveInHierarchy);
        clickable.Transform.DispatchEvent(new ClickedEvent(Press(button), clickable.Transform, consecutive));
    }
}
