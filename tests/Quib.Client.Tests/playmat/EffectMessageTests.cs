/*
 * Reads effect messages from JSON worded as the server sends them. The wire helper puts an
 * effect's name and body into an EffectPlayed envelope, which is deserialized once the constructor
 * has run the type initializer.
 */
namespace Quib.Client.Tests.playmat;

public sealed class EffectMessageTests : ClientFixture
{
    private const string Game = "0a000000-0000-4000-8000-000000000001";
    private const string Card = "0a000000-0000-4000-8000-000000000002";

    public EffectMessageTests() => ReflectionTypeInitializer.Initialize();

    [Theory]
    [InlineData("BurnEffect", "{}")]
    [InlineData("ParalyzeEffect", "{}")]
    [InlineData("AbilityFinishedEffect", $$"""{"eID":"{{Card}}"}""")]
    public void Effects_that_change_nothing_on_the_board_are_read_and_end_at_once(string name, string body)
    {
        var played = Assert.IsType<EffectPlayed>(JSON.Deserialize(wire(name, body)));
        var command = new MessageCommands().Create(played);

        // The class is looked up by the name in the message, so one test body serves each effect.
        Assert.IsType(Type.GetType($"fhw.core.match.{name}, Quib.Client")!, played.EffectMessage);
        // The first MoveNext already returns false: the command has no step to wait for.
        Assert.False(command.MoveNext());
    }

    [Fact]
    public void An_attack_hit_is_read_as_the_server_writes_it()
    {
        var body = $$"""
            {"damageSource":"{{Card}}","entityID":"{{Card}}","damageAmount":60,"damageModification":20,"weaknessTriggered":true,
             "resistanceTrigger":false,"damageType":["Fire"],"attackName":"attack.cinder","visualType":0}
            """;
        var hit = Assert.IsType<QuibAttackEffect>(
            Assert.IsType<EffectPlayed>(JSON.Deserialize(wire("QuibAttackEffect", body))).EffectMessage
        );

        Assert.Equal((60, 20, true, "Fire"), (hit.DamageAmount, hit.DamageModification, hit.WeaknessTriggered, hit.DamageType[0]));
        Assert.Equal(new EntityID(new Guid(Card)), hit.EntityID);
    }

    /// <summary>
    /// The three closing braces end the effect message, the envelope's value and the envelope; the
    /// body brings its own.
    /// </summary>
    private static string wire(string name, string body) =>
        $$"""{"name":"EffectPlayed","value":{"gameID":"{{Game}}","effectMessage":{"name":"{{name}}","value":""" + body + "}}}";
}
