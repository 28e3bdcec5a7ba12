/*
 * Checks steps that reveal cards from the deck, let the player choose among them and hide them
 * again. The constructor sets up a playmat with controller, view, model and provider, then a deck
 * whose cards exist twice: as entities in MatchEntities and as nodes in the model's registry. Both
 * must know a card, because revealing and hiding are checked on each. The tests build their offers
 * with search, which writes the revealed faces and the inner lists into the JSON, and then pick,
 * advance and read Sent.
 */
using Quib.Client.Tests.playmat;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.match.selection;

/// <summary>Choices among cards that the server reveals from the deck (numbers 11 are its pile, 80 to 83 its hidden cards).</summary>
public sealed class RevealTests : SelectionFixture
{
    /// <summary>
    /// Shared by the model and the EntitiesProvider, so a card that a step reveals shows as
    /// introduced here too.
    /// </summary>
    private readonly MatchEntities entities;
    private readonly PlaymatGameModel model;

    public RevealTests()
    {
        AttributeDefinitions.Initialize(A.Lookup);
        var factory = new JuxSelectionNodeFactory();
        factory.OverrideSessionWriter(Sent);
        Selection.OverrideFactory(factory);
        Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<GameQueueManager>();
        // Lets the managers just added run a step before the playmat that relies on them is
        // spawned.
        Step();

        // Stored before the view gets its model; the test without a set-up match removes it and
        // adds the model again.
        Managers
            .GetComponent<FHWDataManager>()!
            .Add(
                new MatchSetupModel
                {
                    MatchInfo = new(new(Guid.Parse(Game)), [MatchStates.Player1, MatchStates.Player2], [], default, GameType.PVPGame),
                }
            );
        var playmat = new SceneObject("Playmat").With<PlaymatController>().With<PlaymatView>().Spawn();
        // The controller owns the model. The view is handed the same instance, so nodes registered
        // below are visible to both.
        model = playmat.GetComponent<PlaymatController>()!.Model!;
        playmat.GetComponent<PlaymatView>()!.AddModel(model);
        var provider = Managers.AddComponent<PlaymatProvider>();
        (provider.controller, provider.view) = (playmat.GetComponent<PlaymatController>()!, playmat.GetComponent<PlaymatView>()!);

        entities = MatchEntities.Create(MatchStates.Player1, MatchStates.EmptyBoard());
        model.matchEntities = entities;
        Managers.AddComponent<EntitiesProvider>().Initialize(entities);
        var deck = new EntityNode((Guid)MatchStates.Id(11), EntityNames.PlayArea, Guid.Empty);
        foreach (var card in new[] { 80, 81, 82, 83 })
        {
            entities.Add(Entity(card), MatchStates.Player1, MatchStates.Id(11));
            // The node starts without a name, as a hidden card whose face is not yet known.
            var node = new EntityNode((Guid)Entity(card), null, (Guid)MatchStates.Player1);
            deck.AddChild(node);
            // The registry finds a node by its id, and the deck's child list gives the node its
            // parent; the loose card of a later test has only the former.
            model.nodeRegistry.nodes.Add(node.GetId(), node);
        }
    }

    [Fact]
    public void A_deck_search_shows_the_revealed_faces_answers_in_the_arranged_order_and_hides_the_cards_afterwards()
    {
        Begin<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            search("CompositeRevealEntityListTargetInformation", lists: [(2, 0, [80, 81, 82])])
        );
        var step = Assert.IsType<CompositeRevealEntityListTargetNode>(Current);
        // Beginning the offer is enough to reveal the card, and its name comes from the offer's
        // revealEntities.
        Assert.True(entities[Entity(81)].Introduced);
        Assert.Equal("Ember Moth", entities[Entity(81)].GetAttribute(A.CardName).Value);

        step.Select(Entity(80));
        step.Select(Entity(82));
        // Both places are taken by 80 and 82, so the card left over gets only a weak hint.
        Assert.Equal(TargetStrength.Weak, step.HintStrength(Entity(81)));
        // Rearranges the picks without changing which cards they are; the answer must follow this
        // order, 82 before 80.
        step.SwapPrevSelections([Entity(82), Entity(80)]);
        // Called twice on purpose: the second call meets cards that are already hidden and must
        // neither throw nor disturb the answer.
        step.Unintroduce();
        step.Unintroduce();
        Root.Advance();

        Assert.Contains($$$"""{"name":"EntityListTargetResponse","entityList":["{{{Id(82)}}}","{{{Id(80)}}}"]}""", Sent.Single);
        Assert.All(new[] { 80, 81, 82 }, card => Assert.False(entities[Entity(card)].Introduced));
    }

    [Fact]
    public void Revealed_cards_whose_node_has_no_parent_are_hidden_and_no_sleeve_is_refreshed_without_a_set_up_match()
    {
        // Registered with the model but never added to the deck's node, so hiding it has to cope
        // with a missing parent.
        var loose = new EntityNode((Guid)Entity(84), null, (Guid)MatchStates.Player1);
        entities.Add(Entity(84), MatchStates.Player1, MatchStates.Id(11));
        model.nodeRegistry.nodes.Add(loose.GetId(), loose);
        Managers.GetComponent<FHWDataManager>()!.Remove(MatchSetupModel.Name);
        var view = PlaymatProvider.Find().view;
        // Adding the model again after the setup is removed leaves the view's matchModel null,
        // which is the state that hiding has to survive.
        view.AddModel(model);
        Begin<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            search("CompositeRevealEntityListTargetInformation", lists: [(1, 0, [84])])
        );

        ((ICompositeRevealSelection)Current).Unintroduce();

        Assert.Null(view.matchModel);
        Assert.False(entities[Entity(84)].Introduced);
        Assert.False(loose.IsIntroduced());
    }

    /// <summary>
    /// The and step needs a card from each list, so 80 alone falls short. The any step is content
    /// with 82, and the or step with two cards from the second list while the first stays empty.
    /// </summary>
    [Theory]
    [InlineData("AndCompositeRevealEntityListTargetInformation", 0, new[] { 80, 82 }, true)]
    [InlineData("AndCompositeRevealEntityListTargetInformation", 0, new[] { 80 }, false)]
    [InlineData("AnyCompositeRevealEntityListTargetInformation", 1, new[] { 82 }, true)]
    [InlineData("OrCompositeRevealEntityListTargetInformation", 0, new[] { 82, 83 }, true)]
    public void The_and_any_and_or_steps_each_reach_an_answer(string kind, int minimum, int[] picks, bool answers)
    {
        // Two inner lists, {80, 81} and {82, 83}, each of which asks for one card at least.
        Begin<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            search(kind, lists: [(1, 1, [80, 81]), (2, 1, [82, 83])], minimum)
        );
        var step = (IEntityListSelection)Current;
        foreach (var pick in picks)
            step.Select(Entity(pick));

        Assert.Equal(answers, step.MayAdvance);
        if (answers)
        {
            Root.Advance();
            Assert.Contains("EntityListTargetResponse", Sent.Single);
        }
    }

    [Fact]
    public void A_forced_and_step_whose_inner_minimums_outnumber_its_lists_is_met_by_meeting_every_list()
    {
        Begin<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            search("AndCompositeRevealEntityListTargetInformation", lists: [(2, 2, [80, 81]), (1, 1, [82, 83])])
        );
        var step = (IEntityListSelection)Current;
        step.Select(Entity(80));
        step.Select(Entity(82));
        Assert.False(step.MayAdvance);
        step.Select(Entity(81));

        Assert.True(step.MayAdvance);
    }

    [Fact]
    public void Choosing_in_one_list_of_an_or_step_closes_the_cards_only_the_other_offers()
    {
        // Card 81 is in both lists, 80 only in the first and 82 only in the second. Picking 80
        // settles on the first list and closes 82; taking 80 back opens it again.
        Begin<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            search("OrCompositeRevealEntityListTargetInformation", lists: [(2, 1, [80, 81]), (2, 1, [81, 82])])
        );
        var step = (IEntityListSelection)Current;
        step.Select(Entity(80));
        Assert.Equal([Entity(81)], step.AvailableSelections);
        step.Unselect(Entity(80));

        Assert.Contains(Entity(82), step.AvailableSelections);
    }

    /// <summary>A pick of revealed cards from the deck, from inner lists of (number, minimum, cards).</summary>
    private static string search(string kind, (int Number, int Minimum, int[] Cards)[] lists, int minimum = 0)
    {
        // Distinct matters when lists overlap: a card in two lists would otherwise become a
        // repeated key in the revealEntities object.
        var revealed = string.Join(
            ",",
            lists.SelectMany(list => list.Cards).Distinct().Select(card => $"\"{Id(card)}\":[{{\"name\":200630,\"value\":\"Ember Moth\"}}]")
        );
        // Duplicates across lists are kept here, since each inner list must name all its own
        // cards.
        var inner = string.Join(
            ",",
            lists.Select(list => ListStep("EntityListTargetInformation", list.Number, list.Minimum, true, list.Cards))
        );
        var all = string.Join(",", lists.SelectMany(list => list.Cards).Distinct().Select(card => $"\"{Id(card)}\""));
        // The outer step takes numberToSelect 2 whatever the lists say, so the inner lists carry
        // the limits that vary. Four braces around the revealed faces are one literal JSON brace
        // plus the interpolation.
        return $$$"""
            "forced":true,"ignoreFirst":true,"targetMap":{"{{{Id(5)}}}":[{"name":"{{{kind}}}","forced":true,"ordered":true,
              "numberToSelect":2,"minimumToSelect":{{{minimum}}},"validTargets":[{{{all}}}],"revealEntities":{{{{revealed}}}},
               "selections":[{{{inner}}}]}]}
            """;
    }
}
