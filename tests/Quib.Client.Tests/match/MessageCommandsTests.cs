namespace Quib.Client.Tests.match;

public sealed class MessageCommandsTests : ClientFixture
{
    [Fact]
    public void An_override_wins_in_either_order_and_a_second_plain_command_is_an_error()
    {
        register<Plain<int>>(false);
        register<Special<int>>(true);
        register<Special<long>>(true);
        register<Plain<long>>(false);
        Assert.Empty(TakeErrors());
        register<Plain<bool>>(false);
        register<Special<bool>>(false);
        Assert.Single(TakeErrors());

        var commands = new MessageCommands();
        Assert.IsType<Special<int>>(commands.Create(new Effect<int>()));
        Assert.IsType<Special<long>>(commands.Create(new Effect<long>()));
        Assert.IsType<Plain<bool>>(commands.Create(new Effect<bool>()));
    }

    [Fact]
    public void A_played_effect_gets_the_game_and_the_command_of_its_base_unless_it_is_ignored()
    {
        register<Plain<string>>(false);
        var played = new EffectPlayed { GameID = new(Guid.NewGuid()), EffectMessage = new DerivedEffect() };

        Assert.IsType<Plain<string>>(new MessageCommands().Create(played));
        Assert.Equal(played.GameID, played.EffectMessage.GameID);
        Assert.IsType<Noop>(new MessageCommands(message => message is DerivedEffect).Create(played));
    }

    private static void register<T>(bool isOverride) =>
        MessageCommands.AddConstructor(typeof(T), typeof(T).GetConstructors()[0], new(isOverride));

    private class Effect<T> : EffectMessage;

    private sealed class DerivedEffect : Effect<string>;

    private class Plain<T>(Effect<T> effect) : Command
    {
        protected override IEnumerator execute()
        {
            yield return effect;
        }
    }

    private sealed class Special<T>(Effect<T> effect) : Plain<T>(effect);
}
