/*
 * Drives the association window from the offer to the answer. The constructor lays the board and
 * collects answers in sent. Each test then calls associate, which makes the offer as JSON and
 * waits for the window, moves cards with dragOnto, and reads the window, its pips or the current
 * choice. The window must be open before a card is dragged, since objectOf finds only selection
 * objects that are active in the scene.
 */
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>
/// The association window on the real match scene: energies 50 and 51 in the player's discard pile (zone 13) are given to creatures
/// 70 (active) and 71 to 74 (bench).
/// </summary>
public sealed class AssociationWindowTests : MatchBoardFixture
{
    /// <summary>
    /// These are the candidates associate offers unless a test names others, and the row is
    /// expected to show them in this order.
    /// </summary>
    private static readonly int[] energies = [50, 51];
    private readonly List<string> sent = [];
    private readonly PlaymatProvider provider;

    public AssociationWindowTests()
    {
        // The hidden cards 90 and 91 are there for the test whose offer reveals them itself.
        Lay(
            EmptyBoard([
                .. energies.Select(card =>
                    (ZoneNames.Discard, Card(card, EntityNames.Energy, Player1, [A.CardType.Factory(CardTypes.Energy), archetype(card)]))
                ),
                (ZoneNames.Active, creature(70)),
                .. Enumerable.Range(71, 4).Select(card => (ZoneNames.Bench, creature(card))),
                (ZoneNames.Deck, Hidden(90, Player1)),
                (ZoneNames.Deck, Hidden(91, Player1)),
            ])
        );
        KeepAnswersIn(sent);
        provider = PlaymatProvider.Find();
    }

    [Theory]
    [InlineData(5, SelectionRevealArea.SelectionCarouselCount.THREE)]
    [InlineData(2, SelectionRevealArea.SelectionCarouselCount.TWO)]
    public void The_targets_show_in_at_most_three_places_and_all_of_them_may_be_reached(
        int targets,
        SelectionRevealArea.SelectionCarouselCount places
    )
    {
        // The number of anchors is cast to the enum, so the check holds only while each enum value
        // equals its number of places. With five targets there are three anchors, yet MaxToSelect
        // and the contents stay at five.
        var window = associate(targets);

        Assert.IsType<RevealAssociationCommand>(Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand);
        Assert.Equal(places, (SelectionRevealArea.SelectionCarouselCount)window.SelectedArea.carouselAnchors.Length);
        Assert.Equal(targets, window.SelectedArea.MaxToSelect);
        Assert.Equal(targets, window.SelectedArea.GetContents().Count);
        Assert.Equal(energies.Select(Id), window.PileContents.GetContents().Select(stack => stack.entities[0].EntityID));
        Assert.IsType<AssociatedEntityRevealCarouselRequester>(window.PileContents);
    }

    [Fact]
    public void A_card_dropped_on_a_target_becomes_its_pip_and_the_answer_names_the_pair()
    {
        var window = associate(2);

        dragOnto(50, 70);

        Assert.Equal([Id(50)], pipsOf(window, 70));
        Assert.DoesNotContain(window.PileContents.GetContents(), stack => stack.entities[0].EntityID == Id(50));
        Assert.Equal(RenderModeConfig.RenderModes.RevealAssociatedEntityPip, drawnMode(50));
        Assert.False(window.DoneButton.IsEnabled, "the target takes exactly two");

        // Each target takes two cards here, so this second drop fills 70 and enables the button
        // although 71 has none.
        dragOnto(51, 70);
        Assert.True(window.DoneButton.IsEnabled);

        window.DoneButton.ReceiveClick();
        StepUntil(() => sent.Count > 0, 2f);
        // Closing tells the server that the player has looked, and this test has no server to tell.
        Assert.Contains(TakeErrors(), error => error.Message.Contains("no session with the game server"));
        Assert.Contains($"\"target\":\"{(Guid)Id(70)}\",\"associatedEntities\":[\"{(Guid)Id(50)}\",\"{(Guid)Id(51)}\"]", sent[0]);
    }

    [Fact]
    public void A_card_dropped_on_nothing_or_on_another_revealed_card_goes_back_to_the_row()
    {
        var window = associate(2);

        // Card 51 is a candidate in the row and not a target, so the drop must leave both cards in
        // the row and the choice without a selection.
        dragOnto(50, 51);

        Assert.Empty(pipsOf(window, 70));
        Assert.Equal(2, window.PileContents.GetContents().Count);
        Assert.Empty(((RevealAssociatedEntityListTargetNode)Selection.Get().CurrentChoice!).PreviousSelections);
    }

    [Fact]
    public void A_clicked_pip_returns_its_card_to_the_front_of_the_row_and_undoes_only_its_own_association()
    {
        var window = associate(2);
        dragOnto(50, 70);
        dragOnto(51, 70);
        Assert.Equal([Id(50), Id(51)], pipsOf(window, 70));

        // Other pips may exist for other cards or be inactive, so the search asks for the active
        // one that holds card 50.
        var pip = Scene
            .GetComponentsInChildren<RevealAssociatedEntityPipSelectionObject>()
            .Single(candidate => candidate.Card?.EntityID == Id(50) && candidate.SceneObject.ActiveInHierarchy);
        pip.Transform.DispatchEvent(new ClickedEvent(Press(Vector2.Zero, Vector2.Zero), pip.Transform, 1));

        // The undo has to show in three places: the pips of the target, the front of the row and
        // the selections of the current choice. Card 51 must stay associated in both lists.
        Assert.Equal([Id(51)], pipsOf(window, 70));
        Assert.Equal(Id(50), window.PileContents.GetContents()[0].entities[0].EntityID);
        Assert.Equal([Id(51)], ((RevealAssociatedEntityListTargetNode)Selection.Get().CurrentChoice!).PreviousSelections);
    }

    [Fact]
    public void A_sideways_drag_lifts_no_card()
    {
        associate(2);
        var card = objectOf(50);

        // The pointer moves 80 across and only 5 up, whereas dragOnto moves it 60 straight up to
        // lift a card.
        card.Transform.DispatchEvent(new DragStartedEvent(Press(Vector2.Zero, new Vector2(80f, 5f)), card.Transform));

        Assert.Null(card.GetComponent<FollowCursorRenderRequester>()!.DisplayedEntity);
    }

    [Fact]
    public void Once_every_target_has_its_cards_the_row_stops_hinting_its_places()
    {
        // With one card for each target, the two drops below fill both targets; at the default of
        // two they would fill neither.
        var window = associate(2, perTarget: 1);
        var row = (AssociatedEntityRevealCarouselRequester)window.PileContents;
        Assert.False(row.shouldSuppressCarouselAnchorHints());

        dragOnto(50, 70);
        dragOnto(51, 71);

        Assert.True(row.shouldSuppressCarouselAnchorHints());
    }

    [Fact]
    public void Cards_that_the_offer_reveals_itself_are_known_while_they_are_given_and_unknown_again_once_the_answer_is_sent()
    {
        // Cards 90 and 91 were laid hidden, so the offer has to carry their attributes. Both get
        // this same text, including the archetype made from 90.
        var energy = Quib.LocalServer.Wire.Json.ToText(
            new Quib.Content.Attributes.AttributeMap
            {
                [AttributeIds.CardType] = CardTypes.Energy,
                [AttributeIds.ArchetypeID] = new Guid(90, 1, 0, new byte[8]),
            }
        );
        // The extra text begins with a comma because associate puts it straight after the closing
        // bracket of the targets.
        var window = associate(
            2,
            perTarget: 1,
            kind: "CompositeRevealAssociatedEntityListTargetInformation",
            revealed: [90, 91],
            extra: $$""","revealEntities":{"{{(Guid)Id(90)}}":{{energy}},"{{(Guid)Id(91)}}":{{energy}}}"""
        );

        Assert.IsType<CompositeRevealAssociationCommand>(Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand);
        Assert.True(Entities[Id(90)].Introduced);
        Assert.Equal([Id(90), Id(91)], window.PileContents.GetContents().Select(stack => stack.entities[0].EntityID));
        Assert.Equal([Id(70), Id(71)], window.SelectedArea.GetContents().Select(stack => stack.entities[0].EntityID));

        dragOnto(90, 70);
        dragOnto(91, 71);
        window.DoneButton.ReceiveClick();
        StepUntil(() => sent.Count > 0, 2f);
        Assert.Contains(TakeErrors(), error => error.Message.Contains("no session with the game server"));
        // Sending the answer and hiding the cards again are checked apart: the wait above ends
        // once an answer is in sent, and these steps let the rest follow.
        Step(2);
        Assert.False(Entities[Id(90)].Introduced);
    }

    /// <summary>
    /// Offers the window and returns it once it is open. Targets are numbered upwards from 70, so 2
    /// means creatures 70 and 71, and the board has creatures for at most 5. The offer always lets
    /// two candidates be given, whatever perTarget is.
    /// </summary>
    private SelectionRevealArea associate(
        int targets,
        int perTarget = 2,
        string kind = "RevealAssociatedEntityListTargetInformation",
        int[]? revealed = null,
        string extra = ""
    )
    {
        var targetIds = Enumerable.Range(70, targets).Select(card => (Guid)Id(card));
        var targetList = string.Join(
            ",",
            targetIds.Select(id => $$"""{"target":"{{id}}","numberToSelect":{{perTarget}},"minimumToSelect":-1}""")
        );
        var candidates = Ids(revealed ?? energies);
        OfferFromTheSearcher(
            $$$"""
            {"name":"{{{kind}}}","targetPrompt":"match.prompt.associate","targets":[{{{targetList}}}]{{{extra}}},
             "revealedCandidates":[{"name":"EntityListTargetInformation","validTargets":[{{{candidates}}}],"numberToSelect":2,
              "minimumToSelect":0,"forced":false}]}
            """
        );
        // The area appears first; the further second passes before a test reads contents or
        // dragOnto turns card positions into screen points.
        StepUntil(() => provider.selectionRevealArea is not null, 2f);
        StepSeconds(1f);
        return provider.selectionRevealArea!;
    }

    /// <summary>Lifts the revealed card by an upward drag and lets it go over the other card's place on the screen.</summary>
    private void dragOnto(int card, int target)
    {
        var lifted = objectOf(card);
        // Both screen points are taken before the drag starts, through the drag pile's own camera,
        // so that the drop point agrees with where the target is drawn.
        var camera = Finder.FindOrThrow<JuxClickAndDragPile>().perspCamera;
        Vector2 over = camera.WorldToScreenPoint(objectOf(target).Transform.Position);
        Vector2 start = camera.WorldToScreenPoint(lifted.Transform.Position);
        lifted.Transform.DispatchEvent(new DragStartedEvent(Press(start, start + new Vector2(0f, 60f)), lifted.Transform));
        // Without this check, a card that was never lifted would look the same as one that was
        // dropped and went back to the row.
        Assert.NotNull(lifted.GetComponent<FollowCursorRenderRequester>()!.DisplayedEntity);
        Step();
        lifted.Transform.DispatchEvent(new DragEndedEvent(Press(start, over), lifted.Transform));
        StepSeconds(0.5f);
    }

    /// <summary>
    /// Finds revealed cards and targets alike, as both carry this component. Single throws if the
    /// card has no active object or more than one.
    /// </summary>
    private RevealAssociatedEntitySelectionObject objectOf(int card) =>
        Scene
            .GetComponentsInChildren<RevealAssociatedEntitySelectionObject>()
            .Single(candidate => candidate.Card?.EntityID == Id(card) && candidate.SceneObject.ActiveInHierarchy);

    private static List<EntityID> pipsOf(SelectionRevealArea window, int target) =>
        window.GetComponent<RevealAssociatedEntityPipRequesters>()!.Requesters[Id(target)].AssociatedEntities;

    /// <summary>
    /// Gives null when the card's rendering has no RenderModeConfig setting.
    /// </summary>
    private RenderModeConfig.RenderModes? drawnMode(int card) =>
        RendererManager.Get().GetCards(int.MaxValue)[Entities[Id(card)].Composition!].Setting<RenderModeConfig>()?.RenderMode;

    private static SerializedEntity creature(int id) =>
        Card(
            id,
            EntityNames.Vexling,
            Player1,
            [A.CardType.Factory(CardTypes.Vexling), A.EvolutionStage.Factory(VexlingStage.Basic), archetype(id)]
        );

    /// <summary>
    /// The card number becomes the first part of the Guid, so each card has an archetype of its
    /// own: 70 gives 00000046-0001-0000-0000-000000000000.
    /// </summary>
    private static BaseAttribute archetype(int card) => A.ArchetypeID.Factory(new ArchetypeID(new Guid(card, 1, 0, new byte[8])));
}
