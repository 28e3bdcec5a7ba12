using Quib.Client.Tests.playmat.sequences;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;
using ServerJson = Quib.LocalServer.Wire.Json;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>
/// Drops of the player's cards in the real match scene: creatures 60 and 61, energies 52 and 56 and trainer 53 in the hand, creature
/// 70 active, energies 54 and 55 in the discard pile.
/// </summary>
public sealed class CardDragTests : MatchBoardFixture
{
    private readonly List<string> sent = [];
    private readonly Selection selection;
    private readonly PlaymatProvider provider;

    public CardDragTests()
    {
        Lay(
            EmptyBoard(
                (ZoneNames.Hand, Basic(60, Player1)),
                (ZoneNames.Hand, Basic(61, Player1)),
                (ZoneNames.Hand, Energy(52, Player1)),
                (ZoneNames.Hand, Card(53, EntityNames.Trainer, Player1, [A.CardType.Factory(CardTypes.TrainerCard)])),
                (ZoneNames.Hand, Energy(56, Player1)),
                (ZoneNames.Active, Basic(70, Player1)),
                (ZoneNames.Discard, Energy(54, Player1)),
                (ZoneNames.Discard, Energy(55, Player1))
            )
        );
        selection = Selection.Get();
        KeepAnswersIn(sent);
        provider = PlaymatProvider.Find();
    }

    [Fact]
    public void A_starter_dropped_on_the_active_spot_is_chosen_and_the_answer_goes()
    {
        pick(SelectionWire.Kinds.InitialActive, 1, 1, 60, 61);

        var drag = new CreatureDragCommand(Entities[Id(60)]);
        drag.DragEnded(null, provider.activeTransform);

        Assert.Contains($"\"{(Guid)Id(60)}\"", Assert.Single(sent));
    }

    [Fact]
    public void The_empty_playmat_command_ends_in_its_first_step_and_leaves_the_open_choice_as_it_was()
    {
        pick(SelectionWire.Kinds.InitialActive, 1, 1, 60, 61);
        var step = selection.CurrentChoice;

        var command = new EmptyPlaymatCommand();
        Assert.Same(Finder.FindOrThrow<SelectionUtils>(), command.SelectionUtils);
        Assert.False(command.MoveNext());

        Assert.True(command.Completed);
        Assert.Same(step, selection.CurrentChoice);
        Assert.Empty(((IEntityListSelection)step!).PreviousSelections);
        Assert.Empty(sent);
    }

    [Fact]
    public void A_starter_dropped_beside_the_active_spot_answers_nothing_and_leaves_the_choice_open()
    {
        pick(SelectionWire.Kinds.InitialActive, 1, 1, 60, 61);
        var step = selection.CurrentChoice;

        new CreatureDragCommand(Entities[Id(60)]).DragEnded(null, provider.benchTransform);

        Assert.Empty(sent);
        Assert.Same(step, selection.CurrentChoice);
        Assert.Empty(((IEntityListSelection)step!).PreviousSelections);
    }

    [Fact]
    public void A_creature_dropped_on_the_bench_while_benching_is_chosen_itself()
    {
        pick(SelectionUtils.BenchTargetKind, 1, 0, 61);

        new CreatureDragCommand(Entities[Id(61)]).DragEnded(null, provider.benchTransform);

        Assert.Contains($"\"{(Guid)Id(61)}\"", Assert.Single(sent));
    }

    [Fact]
    public void An_energy_dropped_on_a_card_in_the_hand_chooses_nothing()
    {
        pick(SelectionWire.Kinds.EntityList, 1, 1, 70);

        var drag = new EnergyDragCommand(Entities[Id(52)]);
        drag.DragEnded(Entities[Id(61)], null);

        Assert.Empty(sent);
        Assert.Empty(((IEntityListSelection)selection.CurrentChoice!).PreviousSelections);
    }

    [Fact]
    public void A_trainer_let_go_where_it_cannot_be_played_flies_home_and_its_drag_ends()
    {
        pick(SelectionWire.Kinds.EntityList, 1, 1, 70);

        var drag = new TrainerDragCommand(Entities[Id(53)]);
        Assert.True(drag.MoveNext());
        drag.DragEnded(Entities[Id(61)], null);

        Assert.Empty(sent);
        Assert.False(drag.MoveNext());
    }

    /// <summary>
    /// A click on the board that lands on the bench beside a card picked up by a click rather than on the card, as it may before any
    /// frame has placed the card under the pointer, lets the card go there all the same; one taken by another camera, such as the
    /// menus', does not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_picked_up_by_a_click_is_let_go_on_the_bench_that_the_next_click_on_the_board_lands_on(bool onBoard)
    {
        // The board of these tests has presses but no clicks of its own; the game's input brings both.
        new SceneObject("Clicks")
            .Tagged(Finder.TAG)
            .With(new ClickDispatcher())
            .Spawn();
        pick(SelectionWire.Kinds.InitialBench, 1, 1, 60, 61);
        var pile = Finder.FindOrThrow<JuxClickAndDragPile>();
        var card = Scene
            .GetComponentsInChildren<ClickableObject>()
            .Single(candidate => candidate.Card?.EntityID == Id(60) && candidate.SceneObject.ActiveInHierarchy);
        card.Transform.DispatchEvent(new ClickedEvent(release(null), card.Transform, 1));
        Step();
        Assert.True(pile.DragInProgress);

        var spot = provider.benchTransform;
        var point = pile.perspCamera.WorldToScreenPoint(spot.Position);
        var hit = new InputHit(onBoard ? pile.perspCamera : new Camera(), default, [spot]);
        var press = new MutableMousePress(() => { }, new InputSample(0f, new Vector2(point.X, point.Y), hit), MouseButton.Left);
        press.Up = press.Down with { UnscaledTime = 0.05f };
        InputManager.Find().DispatchEvent(new PressEndedEvent(press.AsReadOnly));
        Step(2);

        // Let go on the bench, the card's drag has ended there; taken by the menus, the card is still held, waiting for a click.
        Assert.Equal(!onBoard, card.DragCommandInProgress());
        Assert.Contains(Id(60), ((IEntityListSelection)selection.CurrentChoice!).PreviousSelections);
    }

    /// <summary>
    /// A card picked up by a click stands under the pointer in the frame in which the pointer moves, before that frame's presses find
    /// what lies under them: a pointer that jumps to the open table and presses there at once presses on the held card, and that click
    /// lets it go, as a click there after a pause does.
    /// </summary>
    [Fact]
    public void A_card_held_by_a_click_is_under_a_pointer_that_jumps_to_the_open_table_and_clicks_in_the_same_frame()
    {
        new SceneObject("Clicks").Tagged(Finder.TAG).With(new ClickDispatcher()).Spawn();
        pick(SelectionWire.Kinds.InitialBench, 1, 1, 60, 61);
        var pile = Finder.FindOrThrow<JuxClickAndDragPile>();
        var card = Scene
            .GetComponentsInChildren<ClickableObject>()
            .Single(candidate => candidate.Card?.EntityID == Id(60) && candidate.SceneObject.ActiveInHierarchy);
        Vector2 inHand = pile.perspCamera.WorldToScreenPoint(card.Transform.Position);
        mouse(new MouseMoved(inHand), new MouseButtonChanged(MouseButton.Left, true));
        mouse(new MouseButtonChanged(MouseButton.Left, false));
        Step();
        Assert.True(pile.DragInProgress);

        // A point of the open table above the moat, where a press finds nothing while the card is elsewhere.
        var table = new Vector2(Screen.Width * 0.3f, Screen.Height * 0.6f);
        Assert.Null(InputUtil.GetSample(table).Hit);
        var pressedOn = new List<InputHit?>();
        InputManager.Find().AddListener<PressStartedEvent>(evt => pressedOn.Add(evt.Press.Down.Hit));
        mouse(new MouseMoved(table), new MouseButtonChanged(MouseButton.Left, true));
        mouse(new MouseButtonChanged(MouseButton.Left, false));
        Step(2);

        Assert.True(Assert.Single(pressedOn)?.Contains(card.Transform), "the press lands on the held card");
        Assert.False(pile.DragInProgress, "the click lets the card go");
    }

    /// <summary>
    /// A trainer picked up by a click needs no place: it glows as the pointer carries it above the hand, where letting it go plays it,
    /// and not while it is over the hand. A tool, which goes on a creature, never glows by itself.
    /// </summary>
    [Theory]
    [InlineData(TrainerTypes.Item, 0.1f, false)]
    [InlineData(TrainerTypes.Item, 0.6f, true)]
    [InlineData(TrainerTypes.Supporter, 0.6f, true)]
    [InlineData(TrainerTypes.VexlingTool, 0.6f, false)]
    public void A_trainer_picked_up_by_a_click_glows_once_the_pointer_is_above_the_hand(TrainerTypes kind, float height, bool glows)
    {
        Entities.Add(Id(57), Player1, Id(12));
        Entities.Introduce(Id(57), EntityNames.Trainer, new([A.CardType.Factory(CardTypes.TrainerCard), A.TrainerType.Factory(kind)]));
        var pile = Finder.FindOrThrow<JuxClickAndDragPile>();
        pile.SetDragTarget(Entities[Id(57)], sticky: true, handlingInHandAbilitySelection: false);

        mouse(new MouseMoved(new Vector2(Screen.Width * 0.5f, Screen.Height * height)));
        Step();

        Assert.Equal(glows, World.Find("Tingle") is not null);
    }

    /// <summary>Posts the events to the engine's input queue, to be read together in the next frame.</summary>
    private void mouse(params InputEvent[] events)
    {
        foreach (var input in events)
            InputQueue.Post(input);
        Step();
    }

    /// <summary>A card that comes to rest on nothing ends its drag, so no routine or listener of it is left waiting for a drop.</summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(60, true)]
    [InlineData(52, false)]
    [InlineData(52, true)]
    [InlineData(53, false)]
    public void A_card_let_go_over_nothing_goes_back_to_the_start_of_the_choice_and_its_drag_ends(int card, bool overTable)
    {
        pick(SelectionWire.Kinds.EntityList, 2, 2, 60, 52, 53, 70);
        var step = selection.CurrentChoice;
        var lifted = Scene.GetComponentsInChildren<SelectableObject>().First(candidate => candidate.Card?.EntityID == Id(card));
        lifted.handleInputStarted(new DragStartedEvent(release(null), lifted.Transform), sticky: false);
        var drag = Assert.IsAssignableFrom<CardDragCommand>(lifted.DragCommand);

        var table = new SceneObject("Table").Spawn();
        var over = overTable
            ? new InputHit(Finder.FindOrThrow<JuxClickAndDragPile>().perspCamera, default, [table.Transform])
            : (InputHit?)null;
        lifted.StartRoutine(lifted.handleInputEnded(new DragEndedEvent(release(over), lifted.Transform)));
        Step(2);

        Assert.True(drag.Completed);
        Assert.Null(lifted.DragCommand);
        Assert.Empty(sent);
        Assert.Same(step, selection.CurrentChoice);
        Assert.Empty(((IEntityListSelection)step!).PreviousSelections);
    }

    /// <summary>
    /// An energy is chosen as soon as it is picked up. When that is the whole answer, as when energies are picked from the discard
    /// viewer, it is not lifted: nothing is left to drop it on, and a card held on would follow the pointer until the server moved it.
    /// A choice of exactly two keeps it held for its drop, which chooses the second card.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void An_energy_whose_pick_up_answers_the_choice_stays_where_it_lies(int number, bool answered)
    {
        pick(SelectionWire.Kinds.EntityList, number, number, 52, 60);
        var pile = Finder.FindOrThrow<JuxClickAndDragPile>();
        var energy = held(52);

        takeUp(52);

        Assert.Equal(answered ? 1 : 0, sent.Count);
        Assert.Equal(!answered, pile.DragInProgress);
        Assert.Equal(!answered, energy.DragCommandInProgress());
    }

    /// <summary>
    /// Energies taken up from the hand or from the discard pile for a choice of up to two, none needed: the first is chosen where it
    /// lies, not lifted, and the choice stays open; taken up again it is given back; the second, the most the choice takes, sends both.
    /// </summary>
    [Theory]
    [InlineData(52, 56)]
    [InlineData(54, 55)]
    public void Energies_taken_up_for_a_choice_of_up_to_two_are_chosen_where_they_lie_until_the_second(int first, int second)
    {
        pick(SelectionWire.Kinds.EntityList, 2, 0, first, second);
        var list = (IEntityListSelection)selection.CurrentChoice!;
        var pile = Finder.FindOrThrow<JuxClickAndDragPile>();

        takeUp(first);
        Assert.Empty(sent);
        Assert.Same(list, selection.CurrentChoice);
        Assert.Equal([Id(first)], list.PreviousSelections);
        Assert.False(pile.DragInProgress, "The chosen energy is held by the pointer.");
        Assert.False(held(first).DragCommandInProgress());

        takeUp(first);
        Assert.Empty(list.PreviousSelections);
        Assert.Empty(sent);

        takeUp(first);
        takeUp(second);
        var answer = Assert.Single(sent);
        Assert.Contains($"\"{(Guid)Id(first)}\"", answer);
        Assert.Contains($"\"{(Guid)Id(second)}\"", answer);
        Assert.False(pile.DragInProgress);
    }

    /// <summary>
    /// A choice of two cards as the local server words it, out of two or of three: one card chosen, as a pick-up or a click chooses
    /// it, leaves the choice open for the second; the second sends the answer.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_choice_of_two_worded_by_the_server_waits_for_the_second_card(int candidates)
    {
        var decks = Quib.Content.Catalog.Load().ThemeDecks;
        var game = new Game(decks[0].Cards, decks[1].Cards, seed: 0);
        game.Start();
        var cards = game.Sides[0].Deck.Take(candidates).ToList();
        var ask = OfferWording.Ask(new PickOffer(0, PickKind.Cards, cards, 2, 2), new PlayerView(game, 0), DateTimeOffset.UnixEpoch);
        selection.BeginOffer(JSON.Deserialize<SelectionWithTargetsRequired>(ServerJson.ToText(ask))!);
        Step(2);
        var utils = Finder.FindOrThrow<SelectionUtils>();

        Assert.False(utils.SelectAndAdvanceFromListIfValid(new EntityID(cards[0].Id)));
        Assert.Empty(sent);
        Assert.True(utils.SelectAndAdvanceFromListIfValid(new EntityID(cards[^1].Id)));
        Assert.Single(sent);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_drag_that_a_slow_tutorial_holds_up_starts_only_if_the_card_was_not_taken_aside_meanwhile(bool aside, bool dragged)
    {
        pick(SelectionWire.Kinds.InitialActive, 1, 1, 60, 61);
        var card = Scene
            .GetComponentsInChildren<DraggableObject>()
            .Single(candidate => candidate.Card?.EntityID == Id(60) && candidate.SceneObject.ActiveInHierarchy);
        slowTutorial(() =>
        {
            if (aside)
                provider.abilitySelectArea.SetDisplayedEntity(Entities[Id(60)].Composition);
        });

        card.Transform.DispatchEvent(new DragStartedEvent(release(null), card.Transform));
        Step(3);

        Assert.Equal(dragged, card.DragCommandInProgress());
        Assert.Equal(dragged, Finder.FindOrThrow<JuxClickAndDragPile>().DragInProgress);
    }

    /// <summary>
    /// A card dragged while the board still waits for the server's next question, as a quick player drags right after a play, is lifted
    /// once the question comes if its button is still held, and not when it was let go before.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_drag_begun_before_the_question_comes_lifts_its_card_when_it_comes_if_still_held(bool letGo, bool dragged)
    {
        var card = Scene
            .GetComponentsInChildren<DraggableObject>()
            .Single(candidate => candidate.Card?.EntityID == Id(60) && candidate.SceneObject.ActiveInHierarchy);
        var pile = Finder.FindOrThrow<JuxClickAndDragPile>();
        var press = new MutableMousePress(() => { }, new InputSample(0f, Vector2.Zero, null), MouseButton.Left);

        card.Transform.DispatchEvent(new DragStartedEvent(press.AsReadOnly, card.Transform));
        Step(3);
        Assert.False(pile.DragInProgress, "a card is lifted with nothing asked");
        if (letGo)
            press.Up = new InputSample(0.1f, Vector2.Zero, null);
        pick(SelectionWire.Kinds.InitialActive, 1, 1, 60, 61);
        Step(2);

        Assert.Equal(dragged, card.DragCommandInProgress());
        Assert.Equal(dragged ? Entities[Id(60)] : null, pile.EntityComponent);
    }

    /// <summary>Stands in for the match's tutorial: it answers every trigger by doing something and taking a frame over it.</summary>
    private void slowTutorial(Action meanwhile)
    {
        Finder.FindOrThrow<ClientEventResponder>().Destroy();
        Step();
        var tutorial = Managers.AddComponent<SlowTutorial>();
        Finder.ClearCache();
        tutorial.Meanwhile = meanwhile;
        tutorial.InstallResponse(
            new ClientEventResponse
            {
                Handle = new ClientEventResponseID("0000000a-0000-4000-8000-000000000001"),
                Event = new AnyClientEvent(),
                Action = [new Slow()],
            }
        );
    }

    private sealed class Slow : ClientAction;

    private sealed class SlowTutorial : ClientEventResponder
    {
        public Action Meanwhile { get; set; } = () => { };

        public override Command getClientActionCommand(ClientTrigger? trigger, ClientAction action) => slow().AsCommand();

        private IEnumerator slow()
        {
            Meanwhile();
            yield return null;
        }
    }

    private SelectableObject held(int card) =>
        Scene.GetComponentsInChildren<SelectableObject>().First(candidate => candidate.Card?.EntityID == Id(card));

    /// <summary>The card is taken up, as a press that drags it or a click that picks it up takes it.</summary>
    private void takeUp(int card)
    {
        var taken = held(card);
        taken.handleInputStarted(new DragStartedEvent(release(null), taken.Transform), sticky: true);
        Step(2);
    }

    private static MousePress release(InputHit? hit) =>
        new MutableMousePress(() => { }, new InputSample(0f, Vector2.Zero, hit), MouseButton.Left).AsReadOnly;

    private void pick(string kind, int number, int minimum, params int[] targets)
    {
        var forced = minimum > 0;
        var step = CardListStep(kind, number, minimum, forced, targets);
        selection.BeginOffer(
            ChoiceOffer(
                $$$""" "forced":{{{(forced ? "true" : "false")}}},"ignoreFirst":true,"targetMap":{"{{{(Guid)Id(11)}}}":[{{{step}}}]}""",
                counter: 3
            )
        );
        Step(2);
    }
}
