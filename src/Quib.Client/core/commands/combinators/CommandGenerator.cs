namespace fhw.core.commands.higherOrder;

/// <summary>An entry of a <see cref="Junction"/>: a command to race, and what follows if it wins.</summary>
public interface ICommandGenerator
{
    Command Source { get; }

    Command Generate();
}

/// <summary>Makes a follow-up from the command that it follows.</summary>
public sealed class CommandGenerator<TSource>(TSource sourceCommand, Func<TSource, Command> generator) : ICommandGenerator
    where TSource : Command
{
    public Command Source => sourceCommand;

    public Command Generate() => generator(sourceCommand);
}

/// <summary>Makes a <see cref="CommandGenerator{TSource}"/> without spelling out its type.</summary>
public static class Generator
{
    public static ICommandGenerator Gen<TSource>(this TSource source, Func<TSource, Command> generator)
        where TSource : Command => new CommandGenerator<TSource>(source, generator);
}
