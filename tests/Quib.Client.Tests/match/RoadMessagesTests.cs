/*
 * Deserializes match messages from JSON text and checks the classes and values that come out. Each
 * message is an envelope with a name, which selects the class, and a value, which holds its
 * fields; effects and sequence contents nest the same envelope inside. The read helper builds the
 * outer envelope, so tests supply the name and the body. Type and attribute registration in the
 * constructor must come before any read.
 */
namespace Quib.Client.Tests.match;

/// <summary>Messages of a match read as the server writes them.</summary>
public sealed class RoadMessagesTests : ClientFixture
{
    private const string Game = "6a000000-0000-0000-0000-000000000000";
    /// <summary>
    /// Constant because the InlineData arguments below interpolate it, and attribute arguments must
    /// be compile-time constants.
    /// </summary>
    private const string Card = "00000000-0000-0000-0000-000000000031";

    public RoadMessagesTests()
    {
        // Names in the JSON can be matched to classes once the types are registered, and
        // attributes once their definitions are loaded.
        ReflectionTypeInitializer.Initialize();
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
    }

    [Fact]
    public void A_coin_flip_inside_a_sequence_reads_with_its_results_and_its_game()
    {
        // GAME and CARD are replaced after the literal is written, which keeps the JSON braces
        // free of interpolation. Replace is case-sensitive, so the gameID key is left alone.
        var wrapped = read<SequenceMessage>(
            "SequenceMessage",
            """
            {"sequenceID":"00000000-0000-0000-0000-0000000000aa","msg":{"name":"EffectPlayed","value":{"gameID":"GAME",
             "effectMessage":{"name":"MultipleCoinFlipWithContextEffect","value":{"resultLst":[0,1,0],"source":"CARD",
             "title":"coin.title"}}}}}
            """.Replace("GAME", Game).Replace("CARD", Card)
        );

        var played = Assert.IsType<EffectPlayed>(wrapped.Msg);
        var coins = Assert.IsType<MultipleCoinFlipWithContextEffect>(played.EffectMessage);
        Assert.Equal([0, 1, 0], coins.Results);
        // A first result of 0 makes FirstIsHeads true. The sequence envelope has no gameID of its
        // own, so wrapped.GameID must come from the message it holds.
        Assert.Equal((true, new GameID(Guid.Parse(Game))), (coins.FirstIsHeads, wrapped.GameID));
    }

    /// <summary>
    /// Each case gives the effect's wire name, its body and the class expected. The last one has an
    /// empty body, which must still yield an object.
    /// </summary>
    [Theory]
    [InlineData(
        "AbilityPlayedEffect",
        $$"""{"eID":"{{Card}}","abilityID":"{{Card}}","abilityTitle":"ability.title","abilityType":"Attack"}""",
        typeof(AbilityPlayedEffect)
    )]
    [InlineData(
        "CreatureHealWithContextEvent",
        $$"""{"source":"{{Card}}","targets":["{{Card}}"],"amount":30}""",
        typeof(CreatureHealWithContextEvent)
    )]
    [InlineData("CleanupAttackEffect", $$"""{"entityID":"{{Card}}"}""", typeof(CleanupAttackEffect))]
    [InlineData("PostActionPhaseEffect", "{}", typeof(PostActionPhaseEffect))]
    public void The_effects_of_a_turn_read_as_their_classes(string name, string body, Type type)
    {
        // Three dollar signs make three braces an interpolation, so the two braces after the body
        // stay literal and close the effect and the message.
        var played = read<EffectPlayed>(
            "EffectPlayed",
            $$$"""{"gameID":"{{{Game}}}","effectMessage":{"name":"{{{name}}}","value":{{{body}}}}}"""
        );

        // IsType demands the exact class, so falling back to a base effect would fail.
        Assert.IsType(type, played.EffectMessage);
    }

    [Fact]
    public void Bare_messages_of_the_end_of_an_offer_and_of_the_game_read()
    {
        Assert.NotNull(read<ForceSelectionFinished>("ForceSelectionFinished", "{}"));
        var completed = read<GameCompletedMessage>(
            "GameCompletedMessage",
            $$$"""{"gameID":"{{{Game}}}","winner":"{{{Card}}}","rewardList":[]}"""
        );
        // The winner is kept as the text that was sent, not as a parsed ID.
        Assert.Equal(Card, completed.winnerID);
    }

    [Fact]
    public void A_creatures_lasting_effects_read_as_the_status_kinds_and_senses_that_the_server_gives_them()
    {
        // The attribute text comes from the local server's own serializer, so this test ties the
        // server's writing to the client's reading. A change on either side alone can break it.
        var attribute = Quib.LocalServer.Wire.Json.ToText(
            Quib.LocalServer.Matches.CardEntity.Visualizations([VisualizationTypes.DamageTakenReduced, VisualizationTypes.CannotAttack])
        );
        var modified = read<AttributeModified>(
            "AttributeModified",
            $$$"""{"gameID":"{{{Game}}}","entityID":"{{{Card}}}","attribute":{{{attribute}}}}"""
        );

        // The attribute is declared by a general type; the value is reachable once it proves to be
        // an array of visualizations.
        var effects = Assert.IsAssignableFrom<Attribute<SpecialVisualization[]>>(modified.Attribute).Value!;
        Assert.Equal(
            [
                (VisualizationTypes.DamageTakenReduced, VisualizationArrows.Positive),
                (VisualizationTypes.CannotAttack, VisualizationArrows.Negative),
            ],
            effects.Select(effect => (effect.DisplayType, effect.Arrow))
        );
        var data = new VisualizationsData((Attribute<SpecialVisualization[]>)modified.Attribute);
        // One positive and one negative arrow give one effect in each count.
        Assert.Equal((1, 1), (data.PositiveEffectCount, data.NegativeEffectCount));
    }

    /// <summary>
    /// Null from the deserializer becomes an exception that names the message, so a failed read is
    /// not mistaken for a wrong value later.
    /// </summary>
    private static T read<T>(string name, string body) =>
        JSON.Deserialize<T>($$$"""{"name":"{{{name}}}","value":{{{body}}}}""")
        ?? throw new InvalidOperationException($"{name} did not read.");
}
