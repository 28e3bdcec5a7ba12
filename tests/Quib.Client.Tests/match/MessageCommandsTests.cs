/*
 * Checks how MessageCommands picks the command for a message. Commands are registered statically
 * by constructor, and Create then looks up the one whose constructor takes the message. The
 * generic Effect, Plain and Special types give each case a message type of its own, so
 * registrations made by one case do not collide with those of another.
 */
namespace Quib.Client.Tests.match;

public sealed class MessageCommandsTests : ClientFixture
{
    [Fact]
    public void An_override_wins_in_either_order_and_a_second_plain_command_is_an_error()
    {
        // For int the override comes second and for long it comes first; both must resolve to
        // Special without an error.
        register<Plain<int>>(false);
        register<Special<int>>(true);
        register<Special<long>>(true);
        register<Plain<long>>(false);
        Assert.Empty(TakeErrors());
        // Neither registration is an override here, so the second logs one error and the first
        // keeps its place.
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
        // DerivedEffect has no command registered, so Create must fall back to the one for
        // Effect<string>. It also copies the game ID onto the effect, which has none yet.
        var played = new EffectPlayed { GameID = new(Guid.NewGuid()), EffectMessage = new DerivedEffect() };

        Assert.IsType<Plain<string>>(new MessageCommands().Create(played));
        Assert.Equal(played.GameID, played.EffectMessage.GameID);
        // The predicate sees the inner effect and not the EffectPlayed around it; a match gives a
        // Noop.
        Assert.IsType<Noop>(new MessageCommands(message => message is DerivedEffect).Create(played));
    }

    [Fact]
    public void Messages_that_other_listeners_handle_have_commands_of_their_own_and_raise_no_warning()
    {
        var commands = new MessageCommands { LoggingEnabled = true };
        Assert.IsType<jux.play.MatchQueueLeftCommand>(commands.Create(new jux.play.MatchQueueLeft()));
        Assert.IsType<jux.diagnostics.ConsoleLogDataCommand>(commands.Create(new jux.diagnostics.ConsoleLogData()));
        Assert.DoesNotContain(Logged, entry => entry.Severity == LogSeverity.Warning);
    }

    /// <summary>
    /// Index 0 is enough because each of these classes has a single public constructor, its primary
    /// one.
    /// </summary>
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
