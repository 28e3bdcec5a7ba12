/*
 * Exercises the zoom view through its requester: which cards fan out and in what order, how paging
 * moves the index, and when the view and its shield close. The constructor fetches the requester
 * from the scene and puts a creature on the active place. Tests attach cards first, then zoom and
 * step once, and read the state back from the requester. The tests on the end of the game run the
 * real command instead of calling the requester to close.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.zoom;

/// <summary>The zoom view of the match scene, fed by the zoom command as a right click on a card would.</summary>
public sealed class ZoomViewTests : ZoomFixture
{
    private readonly ZoomRenderRequester zoom;
    private readonly EntityComponent creature;

    public ZoomViewTests()
    {
        // Throws if the scene holds no requester, so that every test here fails at its set-up
        // rather than on a null.
        zoom = Finder.FindOrThrow<ZoomRenderRequester>();
        creature = Add(Entities.Player1Zones.ActiveVexling!, EntityNames.Vexling, A.CardType.Factory(CardTypes.Vexling));
    }

    /// <summary>
    /// Each type becomes an option of its own, so Energy(Fire, Water) is a card that gives either
    /// fire or water, not both at once.
    /// </summary>
    private EntityComponent Energy(params VexlingTypes[] provided) =>
        Add(
            creature,
            EntityNames.Energy,
            A.CardType.Factory(CardTypes.Energy),
            A.EnergyProvided.Factory(new ProvidedEnergyTypes { Options = [.. provided.Select(type => new[] { type })] })
        );

    /// <summary>
    /// The step after the command gives the view a frame to act on it before a test reads its
    /// state.
    /// </summary>
    private void Zoom(EntityComponent card)
    {
        CommandUtil.Execute(new ZoomEntityCommand(card));
        Step();
    }

    /// <summary>
    /// Cards are compared by entity id because the fan holds copies, whose compositions are not
    /// those on the board.
    /// </summary>
    private List<EntityID> Fan() => [.. zoom.ZoomedCards.Select(card => card.GetOne<EntityComponent>().EntityID)];

    [Fact]
    public void A_creature_fans_out_as_itself_its_tool_its_single_energy_in_display_order_and_last_the_energy_of_two_types()
    {
        // The cards are attached in an order unlike the expected one: the tool comes last here but
        // second in the fan, and the card of two types comes before grass but ends up last.
        var water = Energy(VexlingTypes.Water);
        var twoTypes = Energy(VexlingTypes.Fire, VexlingTypes.Water);
        var grass = Energy(VexlingTypes.Grass);
        var tool = Add(
            creature,
            EntityNames.Trainer,
            A.CardType.Factory(CardTypes.TrainerCard),
            A.TrainerType.Factory(TrainerTypes.VexlingTool)
        );

        Zoom(creature);

        Assert.Equal([creature.EntityID, tool.EntityID, grass.EntityID, water.EntityID, twoTypes.EntityID], Fan());
        // The fan holds copies, so that the board's own card keeps its place and its pips.
        Assert.NotSame(creature.Composition, zoom.ZoomedCards[0]);
        // Hiding the pips on the copy must not reach the original, whose display stays on.
        Assert.False(zoom.ZoomedCards[0].GetOne<PipDisplayData>().Display);
        Assert.True(creature.Composition!.GetOne<PipDisplayData>().Display);
    }

    [Fact]
    public void Zooming_again_replaces_the_whole_fan()
    {
        // The first fan holds two cards, so a second zoom that only added to it or replaced just
        // its first card would show up in the list.
        Energy(VexlingTypes.Fire);
        Zoom(creature);
        var lone = Add(Entities.Player1Zones.Bench!, EntityNames.Vexling, A.CardType.Factory(CardTypes.Vexling));

        Zoom(lone);

        Assert.Equal([lone.EntityID], Fan());
        Assert.True(zoom.SingleCardZoom);
    }

    /// <summary>Cards beneath the creature, one of them a two-part card, which pages as one with the card after it.</summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 3)]
    [InlineData(3, -1, 2)]
    [InlineData(3, 1, 3)]
    [InlineData(2, -1, 0)]
    public void Paging_stays_within_the_fan_and_steps_over_both_halves_of_a_two_part_card(int from, int step, int to)
    {
        // With the creature at 0 the fan has the indexes 0 to 3, and the two-part card and the
        // card after it fill 1 and 2. Stepping forward from 1 therefore lands on 3 and stepping
        // back from 2 lands on 0, while stepping back from 3 stops on 2. At either end the index
        // stays where it is.
        Add(creature, EntityNames.Vexling, A.CardType.Factory(CardTypes.Vexling), A.IsTessil.Factory(true));
        Add(creature, EntityNames.Vexling, A.CardType.Factory(CardTypes.Vexling));
        Add(creature, EntityNames.Vexling, A.CardType.Factory(CardTypes.Vexling));
        Zoom(creature);
        // With setAmount true the number is the index to go to; with false it is a shift from the
        // current index.
        zoom.UpdateZoomedIndex(from, setAmount: true);

        zoom.UpdateZoomedIndex(step, setAmount: false);

        Assert.Equal(to, zoom.CurrentlyViewedIndex);
    }

    /// <summary>A two-part card pages past its other half, so with nothing else in the fan there is no next card to offer.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_next_button_shows_only_where_paging_leads_past_a_two_part_cards_other_half(bool energy, bool shown)
    {
        // The whole card and its half are separate entities on the bench, and both are handed to
        // the command below, so they take the indexes 0 and 1.
        var whole = Add(Entities.Player1Zones.Bench!, EntityNames.Tessil, A.CardType.Factory(CardTypes.Vexling), A.IsTessil.Factory(true));
        var half = Add(Entities.Player1Zones.Bench!, EntityNames.TessilHalf, A.CardType.Factory(CardTypes.TessilHalf));
        // This card would be at index 2, the only place past the pair that paging can lead to.
        if (energy)
            Add(whole, EntityNames.Energy, A.CardType.Factory(CardTypes.Energy));
        CommandUtil.Execute(new ZoomEntityCommand(whole, half));
        Step();
        Step();

        // Inactive buttons are included because a hidden one would otherwise be missing from the
        // dictionary and its lookup would throw. ToDictionary also throws if two buttons share the
        // same shift.
        var buttons = World
            .FindComponents<ZoomPileIndexShiftComponent>(includeInactive: true)
            .ToDictionary(button => button.AmountToShift, button => button.SceneObject.ActiveSelf);
        Assert.Equal(shown, buttons[1]);
        // The view starts at index 0, so there is nothing to go back to in either case.
        Assert.False(buttons[-1]);
        // One step from 0 skips the half at 1 and reaches 2 if the energy is there; without it the
        // index stays at 0.
        zoom.UpdateZoomedIndex(1, setAmount: false);
        Assert.Equal(shown ? 2 : 0, zoom.CurrentlyViewedIndex);
    }

    [Fact]
    public void A_single_zoomed_card_does_not_page()
    {
        Zoom(creature);
        zoom.UpdateZoomedIndex(1, setAmount: false);
        Assert.Equal(0, zoom.CurrentlyViewedIndex);
    }

    [Fact]
    public void The_view_closes_itself_when_the_card_leaves_the_match_but_not_while_a_reveal_is_open()
    {
        // The open reveal is set before the card is removed, so the step in between would close
        // the view if the flag did not hold it.
        Zoom(creature);
        PlaymatProvider.Find().model!.revealOpen = true;
        Entities.Remove(creature.EntityID);
        Step();
        Assert.True(zoom.Zooming);

        PlaymatProvider.Find().model!.revealOpen = false;
        // Clearing the flag is enough: the card is already gone, and the next step notices it.
        Step();
        Assert.False(zoom.Zooming);
    }

    [Fact]
    public void A_zoomed_card_keeps_the_reminder_quiet_until_the_view_closes()
    {
        // The view and the reminder share only the list of blockers: zooming puts an entry into it
        // and closing takes it out again, each seen after a step.
        var reminder = Finder.FindOrThrow<InactiveReminderTimer>();
        Zoom(creature);
        Step();
        Assert.Contains(ZoomRenderRequester.ReminderBlocker, reminder.Blockers);

        zoom.ClearZoom();
        Step();
        Assert.Empty(reminder.Blockers);
    }

    [Fact]
    public void Only_a_card_pops_out_and_never_the_place_on_the_board_that_holds_it()
    {
        // Both objects are built alike and differ only in the composition their provider carries,
        // so the result depends on what that data is and not on the object.
        var place = new SceneObject("Place").With(new SubscriptionProvider()).Spawn();
        place.GetComponent<SubscriptionProvider>()!.SetData(Entities.Player1Zones.ActiveVexling!.Composition);
        var card = new SceneObject("Card").With(new SubscriptionProvider()).Spawn();
        card.GetComponent<SubscriptionProvider>()!.SetData(creature.Composition);

        Assert.Null(JuxCardMozzer.getCardEntityComponent(place.Transform));
        Assert.Same(creature, JuxCardMozzer.getCardEntityComponent(card.Transform));
    }

    [Fact]
    public void After_the_end_of_the_game_no_card_is_zoomed_and_no_shield_covers_the_board()
    {
        // Zooming is forbidden before the command runs, so the request must leave no trace: no
        // zoom, no shield and no data in the provider.
        zoom.DisallowZoom();
        Zoom(creature);
        Assert.False(zoom.Zooming);
        Assert.False(zoom.ShieldPanelCollider.Enabled);
        Assert.Null(zoom.zoomCardProvider.Data);
    }

    [Fact]
    public void The_end_of_the_game_closes_an_open_zoom_and_a_right_click_after_it_raises_no_shield()
    {
        Managers.AddComponent<KontagentManager>();
        Managers.AddComponent<NUXManager>();
        Managers.AddComponent<MouseManager>();
        Zoom(creature);
        // The shield has to be up first, or finding it down after the command would prove nothing.
        Assert.True(zoom.ShieldPanelCollider.Enabled);

        // A single MoveNext is made, so closing the zoom has to happen in the first stretch of the
        // command, without waiting for later steps.
        new EndGameCommand(new GameCompletedMessage()).MoveNext();
        Assert.False(zoom.Zooming);
        Assert.False(zoom.ShieldPanelCollider.Enabled);

        // The test itself never forbids zooming; the command must have done so for this second
        // request to be ignored.
        Zoom(creature);
        Assert.False(zoom.Zooming);
        Assert.False(zoom.ShieldPanelCollider.Enabled);
    }

    [Fact]
    public void The_end_of_the_game_takes_away_the_opponents_absence_and_the_window_of_discarded_cards()
    {
        Managers.AddComponent<KontagentManager>();
        Managers.AddComponent<NUXManager>();
        Managers.AddComponent<MouseManager>();
        Managers.AddComponent<AppStateManager>();
        var popups = Managers.AddComponent<PopupManagerBehaviour>();
        Step(2);
        var view = PlaymatProvider.Find().view;
        Run(new PlayerDisconnectedCommand(new PlayerDisconnected { AccountID = Player2, WaitTime = 60_000 }));
        // The popup is kept in a local because the view's reference to its dialog is null after
        // the end of the game, and the popup list still has to be searched for it.
        var waiting = view.disconnectedDlg!.PopupData;
        Assert.Contains(waiting, popups.Popups);
        var discards = view.DiscardRevealDialog!;
        // The discard window is opened by hand: the object is switched on, moved in, and both the
        // view's and the model's flags are set, so that the command has each of them to undo.
        discards.SceneObject.SetActive(true);
        view.transitionInDialog(discards.Transform);
        (view.discardRevealed, Model.revealOpen) = (true, true);
        StepSeconds(0.5f);

        new EndGameCommand(new GameCompletedMessage()).MoveNext();
        // The windows are given a second to go away before the checks, unlike the zoom, which is
        // checked straight after the command.
        StepSeconds(1f);

        Assert.DoesNotContain(waiting, popups.Popups);
        Assert.Null(view.disconnectedDlg);
        Assert.False(discards.SceneObject.ActiveSelf);
        Assert.False(view.discardRevealed);
        Assert.False(Model.revealOpen);
    }
}
