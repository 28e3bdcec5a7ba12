/*
 * Maps sequence names to constructors in a static table that AddConstructor fills and GetCommand
 * reads. Calls through ISequenceToCommandFactory reach the explicit methods at the end, which call
 * the virtual Create or Generic and then set the attributes on the result, so an override need not
 * do that itself. By default Create gives null for an unregistered name, while Generic makes a
 * SerialSequence.
 */
using System.Reflection;

namespace fhw.core.match;

/// <summary>Turns a named sequence into the command whose constructor is marked with that name.</summary>
public class SequenceCommands : ISequenceToCommandFactory
{
    /// <summary>
    /// GetCommand passes its arguments in this order, so a marked constructor has to take them in
    /// the same order.
    /// </summary>
    private static readonly Type[] expectedParamTypes = [typeof(SequenceID), typeof(string), typeof(List<Command>)];
    private static readonly Dictionary<string, ConstructorInfo> transLookup = [];

    public static void AddConstructor(Type type, ConstructorInfo constructor, SequenceCommandConstructorAttribute attribute)
    {
        var parameterCount = constructor.GetParameters().Length;
        if (transLookup.ContainsKey(attribute.Name))
            Log.Error($"The sequence {attribute.Name} already has a command, so {type} is left out.");
        else if (parameterCount == expectedParamTypes.Length)
            transLookup.Add(attribute.Name, constructor);
        else
            Log.Error($"The sequence constructor of {type} takes {parameterCount} parameters instead of {expectedParamTypes.Length}.");
    }

    public static void Reset() => transLookup.Clear();

    /// <summary>
    /// Null if the name has no constructor; an exception thrown by the constructor reaches the
    /// caller unwrapped.
    /// </summary>
    public static SequenceCommand? GetCommand(SequenceID id, string name, List<Command> sequence)
    {
        ReflectionTypeInitializer.Initialize();
        return (SequenceCommand?)
            transLookup.GetValueOrDefault(name)?.Invoke(BindingFlags.DoNotWrapExceptions, null, [id, name, sequence], null);
    }

    /// <summary>
    /// Uses neither the attributes nor isRoot; an override can choose by them.
    /// </summary>
    public virtual SequenceCommand? Create(
        SequenceID id,
        string name,
        ReadOnlyAttributes attributes,
        List<Command> sequence,
        bool isRoot
    ) => GetCommand(id, name, sequence);

    public virtual SequenceCommand Generic(SequenceID id, string name, ReadOnlyAttributes attributes, List<Command> sequence) =>
        new SerialSequence(id, name, sequence);

    SequenceCommand? ISequenceToCommandFactory.Create(
        SequenceID id,
        string name,
        ReadOnlyAttributes attributes,
        List<Command> sequence,
        bool isRoot
    )
    {
        var command = Create(id, name, attributes, sequence, isRoot);
        // Skipped for a sequence without a command, where the caller gets the null.
        command?.SetAttributes(attributes);
        return command;
    }

    SequenceCommand ISequenceToCommandFactory.Generic(SequenceID id, string name, ReadOnlyAttributes attributes, List<Command> sequence)
    {
        var command = Generic(id, name, attributes, sequence);
        command.SetAttributes(attributes);
        return command;
    }
}
