/*
 * Runs playmat commands against a real PlaymatGameModel and checks what they leave in it. The
 * constructor builds the surroundings the commands look for: a user, a match setup, a spawned
 * playmat, a provider pointing at it and the entities of an empty board. Tests then step a command
 * and read the result from the node registry, the entities or the info panel. The model and the
 * entities field share one MatchEntities object, so changes made through the model show in both.
 */
using Quib.Client.Tests.playmat;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.match;

public sealed class PlaymatCommandsTests : ClientFixture
{
    private static readonly GameID game = new(Guid.Parse("6a000000-0000-0000-0000-000000000002"));

    private readonly PlaymatGameModel model;
    private readonly MatchEntities entities;

    public PlaymatCommandsTests()
    {
        AttributeDefinitions.Initialize(A.Lookup);
        Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<GameQueueManager>();
        // The signed-in account is Player1, the same player that the entities below are created
        // for.
        Managers
            .GetComponent<FHWDataManager>()!
            .Add(
                new UserModel
                {
                    Account = new() { AccountID = MatchStates.Player1, Attributes = new() },
                }
            );
        Step();
        Managers
            .GetComponent<FHWDataManager>()!
            .Add(new MatchSetupModel { MatchInfo = new(game, [MatchStates.Player1, MatchStates.Player2], [], default, GameType.PVPGame) });
        var playmat = new SceneObject("Playmat").With<PlaymatController>().With<PlaymatView>().Spawn();
        model = playmat.GetComponent<PlaymatController>()!.Model!;
        // The provider is added bare, so its controller and view are set by hand to those of the
        // spawned playmat. Most commands in these tests are given no model and have to find it for
        // themselves.
        var provider = Managers.AddComponent<PlaymatProvider>();
        (provider.controller, provider.view) = (playmat.GetComponent<PlaymatController>()!, playmat.GetComponent<PlaymatView>()!);
        entities = MatchEntities.Create(MatchStates.Player1, MatchStates.EmptyBoard());
        model.matchEntities = entities;
    }

    [Fact]
    public void New_nodes_teach_the_model_its_two_players_and_a_third_owner_is_refused()
    {
        model.activePlayerAccount = MatchStates.Player1;
        // The root's owner is the empty Guid, which must not take up one of the two player places.
        Run(new AddEntityNodeCommand(node(1, Guid.Empty), null, model));
        // Player2's node arrives before Player1's, yet the accounts must still come out as Player1
        // and Player2. Order of arrival therefore does not decide who is who.
        Run(new AddEntityNodeCommand(node(20, (Guid)MatchStates.Player2), MatchStates.Id(1), model));
        Run(new AddEntityNodeCommand(node(10, (Guid)MatchStates.Player1), MatchStates.Id(1), model));

        Assert.Equal((MatchStates.Player1, MatchStates.Player2), (model.player1Account, model.player2Account));
        Assert.Equal(2, model.nodeRegistry.nodes[(Guid)MatchStates.Id(1)].Children.Count);
        // Both places are taken by now, so a node with a fresh owner throws on the first step.
        Assert.Throws<InvalidOperationException>(() => new AddEntityNodeCommand(node(30, Guid.NewGuid()), null, model).MoveNext());
    }

    [Fact]
    public void A_removed_attribute_is_gone_from_the_node_and_from_the_entity_that_the_views_read()
    {
        var hitPoints = A.HitPoints.Factory(60);
        // The command writes to the node as well as to the entity, so node 10 has to be registered
        // first. The entity already exists on the empty board.
        model.nodeRegistry.nodes.Add((Guid)MatchStates.Id(10), node(10, (Guid)MatchStates.Player1));
        new PlaymatAttributeModifiedCommand(new AttributeModified { EntityID = MatchStates.Id(10), Attribute = hitPoints }).MoveNext();
        Assert.Equal(60, entities[MatchStates.Id(10)].GetAttribute(A.HitPoints).Value);

        new PlaymatAttributeRemovedCommand(new AttributeRemoved { EntityID = MatchStates.Id(10), AttributeName = A.HitPoints }).MoveNext();

        // Removal must reach both copies. Clearing just the node would leave the views showing 60
        // hit points.
        Assert.Null(model.nodeRegistry.nodes[(Guid)MatchStates.Id(10)].GetAttributes().GetAttribute(A.HitPoints).Value);
        Assert.Null(entities[MatchStates.Id(10)].GetAttribute(A.HitPoints).Value);
    }

    [Fact]
    public void A_lasting_effect_that_comes_onto_a_card_is_named_with_its_source_on_the_info_panel()
    {
        // The visualization carries text keys, so the texts must be known before the command puts
        // them together as "text (source)".
        AddTexts(("effect.text", "Retreat costs one more"), ("effect.source", "Mire Lantern"));
        var shown = new SpecialVisualization
        {
            DisplayType = VisualizationTypes.ZamoToolAttached,
            CardText = new("effect.text"),
            SourceName = new("effect.source"),
        };

        new PlaymatAttributeModifiedCommand(
            new AttributeModified { EntityID = MatchStates.Id(10), Attribute = A.Visualizations.Factory([shown]) }
        ).MoveNext();

        Assert.Equal("Retreat costs one more (Mire Lantern)", model.infoPanel.Text);
    }

    [Fact]
    public void The_turn_passes_to_the_named_player_and_counts()
    {
        (model.player1Account, model.player2Account) = (MatchStates.Player1, MatchStates.Player2);

        // Both player accounts are set beforehand, since no nodes are added here that would teach
        // them to the model. The turn count goes from 0 to 1.
        new ActivePlayerSetCommand(new ActivePlayerSet { AccountID = MatchStates.Player2 }).MoveNext();

        Assert.Equal((MatchStates.Player2, 1), (model.activePlayerAccount, model.turnCount));
        Assert.Equal(MatchStates.Id(20), model.ActivePlayerEntity?.EntityID);
        // Entity 20 is Player2's and entity 10 is Player1's; the flag must be set on one and
        // cleared on the other.
        Assert.True(entities[MatchStates.Id(20)].Composition!.GetOne<ActiveTurnData>().IsActive.Value);
        Assert.False(entities[MatchStates.Id(10)].Composition!.GetOne<ActiveTurnData>().IsActive.Value);
    }

    private static EntityNode node(int id, Guid owner) => new((Guid)MatchStates.Id(id), null, owner);
}
