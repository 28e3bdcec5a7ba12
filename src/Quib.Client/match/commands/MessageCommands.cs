/*
 * Keeps a table from message type to constructor, shared by all instances, and makes commands from
 * it by reflection. AddConstructor fills the table; GetCommand unwraps a played effect, lets the
 * predicate drop the message, then finds a constructor and invokes it. A message that is dropped
 * or has no constructor becomes a Noop instead of null.
 */
using System.Reflection;

namespace fhw.core.match;

/// <summary>Turns a message into the command whose marked constructor takes it.</summary>
public class MessageCommands(Predicate<object>? shouldIgnoreMessage = null) : IMessageToCommandFactory
{
    private const string SEP = "\n    ";

    /// <summary>
    /// Ordered by registration, as findConstructor falls back to the first entry that fits.
    /// </summary>
    private static readonly OrderedDictionary<Type, ConstructorInfo> transLookup = [];
    private static readonly HashSet<Type> overrides = [];

    /// <summary>Warns of every message that has no command.</summary>
    public bool LoggingEnabled { get; set; }

    public static void AddConstructor(Type type, ConstructorInfo constructor, MessageCommandConstructorAttribute attribute)
    {
        if (constructor.GetParameters() is not [{ ParameterType: var messageType }])
        {
            Log.Error($"The message constructor of {type} takes {constructor.GetParameters().Length} parameters instead of 1.");
            return;
        }

        // An override wins whichever comes first: a plain constructor registered after it is
        // dropped without an error. Of two plain ones the first stays, of two overrides the
        // second, each time with an error.
        if (attribute.IsOverride)
        {
            // Logged before the entry is replaced, because the text names the constructor that
            // loses its place.
            if (!overrides.Add(messageType))
                Log.Error(getError("Two commands override the one for ", messageType, transLookup[messageType], constructor));
            transLookup[messageType] = constructor;
        }
        else if (!transLookup.TryAdd(messageType, constructor) && !overrides.Contains(messageType))
        {
            Log.Error(getError("Two commands are registered for ", messageType, transLookup[messageType], constructor));
        }
    }

    public static void Reset()
    {
        transLookup.Clear();
        overrides.Clear();
    }

    public Command Create(object message) => GetCommand(message);

    public Command GetCommand(object message)
    {
        ReflectionTypeInitializer.Initialize();
        // From here on the inner effect counts as the message, for the predicate and for the
        // lookup. It takes over the wrapper's game id if it has none.
        if (message is EffectPlayed { EffectMessage: { } effect } played)
        {
            effect.GameID ??= played.GameID;
            message = effect;
        }

        if (shouldIgnoreMessage?.Invoke(message) == true)
            return new Noop();
        if (findConstructor(message) is { } constructor)
            return construct(constructor, message);

        if (LoggingEnabled)
            Log.Warning($"No command is registered for {message.GetType()}.");
        return new Noop();
    }

    /// <summary>
    /// The exact type goes first, then the earliest registered type that the message derives from
    /// or implements. If none fits, the default pair yields null.
    /// </summary>
    private static ConstructorInfo? findConstructor(object message) =>
        transLookup.TryGetValue(message.GetType(), out var exact)
            ? exact
            : transLookup.FirstOrDefault(entry => entry.Key.IsInstanceOfType(message)).Value;

    private static Command construct(ConstructorInfo constructor, object message)
    {
        try
        {
            return (Command)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, [message], null);
        }
        catch (Exception error)
        {
            Log.Error($"The command for {message.GetType()} could not be made.");
            Log.Exception(error);
            throw;
        }
    }

    private static string getError(string prefix, Type messageType, params ConstructorInfo[] constructors) =>
        $"{prefix}{messageType.AssemblyQualifiedName}\n{string.Join(SEP, constructors.Select(constructor => constructor.DeclaringType))}";
}
