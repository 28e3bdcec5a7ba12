/*
 * Builds larger routines from smaller ones, either as iterators that step their parts by hand or
 * as command objects for branching, parallel work, delay and interruption. Many overloads only
 * adapt their arguments and pass them to a more general form, with actions wrapped in AtomicAction
 * so that they can stand where a routine is expected. Predicates and generators receive the
 * forerunner itself after it has ended, so they can read its results. A Command runs only once, so
 * a chain that contains one cannot be replayed.
 */
namespace fhw.core.commands;

/// <summary>Chains routines: after, beside, delayed, interruptable. <see cref="DecoratorExtensions"/> adds success and failure.</summary>
/// <remarks>
/// A decorator only builds; nothing runs until the result is stepped. A follow-up starts in the step in which its forerunner ends.
/// </remarks>
public static class DecoratorExtentions
{
    /// <summary>
    /// A routine that is already a command comes back as the same object, so its Started and
    /// Completed stay visible to whoever holds it.
    /// </summary>
    public static Command AsCommand(this IEnumerator enumerator) => enumerator as Command ?? new ExecuteEnumerator(enumerator);

    /// <summary>A missing routine is passed over.</summary>
    public static IEnumerator Then(this IEnumerator? command, IEnumerator? then) =>
        RoutineUtil.ExecuteSerial(FHWEnumerable.Only(command, then));

    public static IEnumerator Then(this IEnumerator? command, Action action) => command.Then(new AtomicAction(action));

    /// <summary>
    /// The action gets the same object that was stepped, with its final state, because the
    /// AtomicAction runs only after the command has ended.
    /// </summary>
    public static IEnumerator Then<T>(this T command, Action<T> action)
        where T : IEnumerator => command.Then(new AtomicAction<T>(action, command));

    public static IEnumerator Then<T>(this T command, Func<T, IEnumerator> thenGenerator)
        where T : IEnumerator => command.Then(_ => true, thenGenerator);

    /// <summary>
    /// The general conditional form, to which the other Then overloads with a generator or
    /// predicate lead. Both routines' values pass through unchanged, so the executor waits as each
    /// part asks.
    /// </summary>
    public static IEnumerator Then<T>(this T command, Func<T, bool> either, Func<T, IEnumerator> trueGenerator)
        where T : IEnumerator
    {
        // A command that has already completed yields nothing here, so the predicate is asked in
        // the first step.
        while (command.MoveNext())
            yield return command.Current;
        // A false answer ends the chain normally; it does not count as a failure.
        if (!either(command))
            yield break;

        // Made only now, so the generator can depend on what the forerunner produced and is not
        // called when the predicate says no.
        var followUp = trueGenerator(command);
        while (followUp.MoveNext())
            yield return followUp.Current;
    }

    /// <summary>
    /// The follow-up exists before the choice is made. If it is a Command and the predicate says
    /// no, CommandRegistry lists it as pending until it is collected.
    /// </summary>
    public static IEnumerator Then<T>(this T command, Func<T, bool> either, IEnumerator trueCommand)
        where T : IEnumerator => command.Then(either, _ => trueCommand);

    public static IEnumerator Then<T>(this T command, Func<T, bool> either, Action<T> trueGenerator)
        where T : IEnumerator => command.Then(either, calling(trueGenerator));

    public static IEnumerator Then<T>(this T command, Func<T, bool> either, Action trueGenerator)
        where T : IEnumerator => command.Then(either, calling<T>(trueGenerator));

    /// <summary>
    /// Both routines are made by the caller up front. Use the generator overload when making one
    /// has side effects or needs the forerunner's result.
    /// </summary>
    public static Command ThenEither<T>(this T command, Func<T, bool> either, IEnumerator trueCommand, IEnumerator falseCommand)
        where T : IEnumerator => new Either<T>(command, either, _ => trueCommand, _ => falseCommand);

    public static Command ThenEither<T>(
        this T command,
        Func<T, bool> either,
        Func<T, IEnumerator> trueCommand,
        Func<T, IEnumerator> falseCommand
    )
        where T : IEnumerator => new Either<T>(command, either, trueCommand, falseCommand);

    public static Command ThenEither<T>(this T command, Func<T, bool> either, Action<T> trueCommand, Action<T> falseCommand)
        where T : IEnumerator => new Either<T>(command, either, calling(trueCommand), calling(falseCommand));

    public static Command ThenEither<T>(this T command, Func<T, bool> either, Action trueCommand, Action falseCommand)
        where T : IEnumerator => new Either<T>(command, either, calling<T>(trueCommand), calling<T>(falseCommand));

    /// <summary>
    /// The message is turned into text only when the log line runs, so a mutable object shows its
    /// state after the command. With logging off, the same routine is returned unwrapped.
    /// </summary>
    public static IEnumerator ThenLog(this IEnumerator command, object message, bool loggingEnabled = true) =>
        loggingEnabled ? command.Then(() => Log.Info($"{message}")) : command;

    /// <summary>Logs after a failure too, and keeps the command's status.</summary>
    public static IFailable ThenMaybeLog(this IFailable command, object message, bool loggingEnabled = true) =>
        loggingEnabled ? command.ThenLog(message).Validate(_ => command.Status) : command;

    /// <summary>
    /// Without a second command there is nothing to run beside, so the first is returned as a
    /// command with no parallel wrapper.
    /// </summary>
    public static Command With(this IEnumerator current, Command? and) =>
        and is null ? current.AsCommand() : new ExecuteParallel(current.AsCommand(), and);

    public static Command Parallel(this IEnumerable<Command> commands) => new ExecuteParallel(commands);

    public static Command Parallel(params Command[] commands) => new ExecuteParallel(commands);

    public static Command ThenParallel(this IEnumerator command, params IEnumerable<Command> commands) =>
        new ExecuteSerial(command, commands.Parallel());

    /// <summary>The delay is in seconds of game time.</summary>
    public static Command DelayFor(this IEnumerator delayed, float delay) =>
        delay > 0f ? new DelayFor(delayed, delay) : delayed.AsCommand();

    public static InterruptableCommand WithInterrupt(this IEnumerator interruptable) => new(interruptable);

    /// <summary>The limit is in seconds of real time.</summary>
    public static IFailable InterruptAfter(this IEnumerator toInterrupt, float interruptAfter) =>
        toInterrupt.WithInterrupt().InterruptAfter(interruptAfter);

    public static IFailable InterruptAfter(this InterruptableCommand toInterrupt, float interruptAfter) =>
        new InterruptingCow(toInterrupt, interruptAfter);

    /// <summary>
    /// The result ends in its first step while the command runs on in the executor, so a routine
    /// chained after it does not wait for the command.
    /// </summary>
    public static Command AsAsync(this IEnumerator command) => new AsyncCommand(command.AsCommand());

    public static Command WaitFor(this Command toAwait) => new WaitFor(toAwait);

    public static Command WithActivatedObject(this IEnumerator command, SceneObject spinner, float after = 0f) =>
        new WithActivatedObject(command, spinner, after);

    public static WithAnimationParameter<T> WithAnimationParameter<T>(this T command, Animator animator, string parameterName, bool state)
        where T : IEnumerator => new(command, animator, parameterName, state);

    public static TimedWarningCommand WarningAfter(this IEnumerator command, float warnAfter, string message, bool asError = false) =>
        new(command.AsCommand(), warnAfter, message, asError);

    /// <summary>
    /// Each call makes a new AtomicAction, and only once the forerunner has ended, so an untaken
    /// branch creates no command.
    /// </summary>
    private static Func<T, IEnumerator> calling<T>(Action<T> action) => ended => new AtomicAction<T>(action, ended);

    /// <summary>
    /// Ignores the forerunner. T appears in no parameter, so callers must write it out.
    /// </summary>
    private static Func<T, IEnumerator> calling<T>(Action action) => _ => new AtomicAction(action);
}
