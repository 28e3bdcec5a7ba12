namespace fhw.core.commands;

using fhw.core.errorInfo;

/// <summary>The failable chain: go on after success, recover after failure.</summary>
/// <remarks>
/// An exception in the decorated command becomes its failure; one in a follow-up passes out of the chain.
/// The follow-up's static type picks the overload, and only an <see cref="IFailable"/> one can fail.
/// </remarks>
public static class DecoratorExtensions
{
    public static IFailable WithExceptionHandling(this IEnumerator command) => new ExceptionHandledCommand(command);

    public static IFailable ThenMaybe(this IFailable command, Action then) => command.ThenMaybe(new AtomicAction(then));

    public static IFailable ThenMaybe(this IFailable command, IEnumerator then) => command.ThenMaybe(_ => alwaysSucceeding(then));

    public static IFailable ThenMaybe(this IFailable command, IFailable then) => command.ThenMaybe(_ => then);

    public static IFailable ThenMaybe<T>(this T command, Action<T> then)
        where T : IFailable => command.ThenMaybe(new AtomicAction<T>(then, command));

    public static IFailable ThenMaybe<T>(this T command, Func<T, IEnumerator> then)
        where T : IFailable => command.ThenMaybe(ended => alwaysSucceeding(then(ended)));

    public static IFailable ThenMaybe<T>(this T command, Func<T, IFailable> then)
        where T : IFailable
    {
        var guarded = command.WithExceptionHandling();
        return new FailableEither(guarded, () => then(command), () => new FallThroughCommand(guarded.Status));
    }

    /// <summary>The only form of <c>OrElse</c> that reports the fallback's own status.</summary>
    public static IFailable OrElse(this IFailable command, Func<ErrorInfo, IFailable> orFail)
    {
        var guarded = command.WithExceptionHandling();
        return new FailableEither(guarded, () => new FallThroughCommand(ErrorInfo.NONE), () => orFail(guarded.Status));
    }

    public static IFailable OrElse(this IFailable command, Func<ErrorInfo, IEnumerator> orFail) =>
        command.OrElse(error => alwaysSucceeding(orFail(error)));

    public static IFailable OrElse(this IFailable command, Action<ErrorInfo> orFail) =>
        command.OrElse(error => alwaysSucceeding(new AtomicAction<ErrorInfo>(orFail, error)));

    public static IFailable OrElse(this IFailable command, Action orElse) =>
        command.OrElse(_ => alwaysSucceeding(new AtomicAction(orElse)));

    /// <summary>Reports success even when the fallback is failable and fails.</summary>
    public static IFailable OrElse(this IFailable command, IEnumerator orElse) => command.OrElse(_ => alwaysSucceeding(orElse));

    public static IFailable OrHandleError(this IFailable command, IHandleErrorInfo handler) =>
        command.OrElse(error => handler.Handle(error));

    public static Validator<T> Validate<T>(this T command, Func<T, ErrorInfo> validator)
        where T : IEnumerator => new(command, validator);

    /// <summary>Asks the validator only when the command itself succeeded.</summary>
    public static Validator<T> AndValidate<T>(this T command, Func<T, ErrorInfo> validator)
        where T : IFailable => new(command, ended => ended.Status.Succeeded ? validator(ended) : ended.Status);

    public static InterruptCommandOnAction WithInterruptOnAction(this IEnumerator interruptable, Func<bool> shouldInterrupt) =>
        new(interruptable, shouldInterrupt);

    /// <summary>A routine that cannot fail counts as a success.</summary>
    public static ErrorInfo StatusOrSuccess(this IEnumerator? routine) => (routine as IFailable)?.Status ?? ErrorInfo.NONE;

    private static IFailable alwaysSucceeding(IEnumerator routine) => routine.Validate(_ => ErrorInfo.NONE);

    public static IEnumerator WithBlockingInputContext(this IEnumerator innerCommand) =>
        new WithBlockingInputContext(innerCommand.AsCommand());

    public static IEnumerator WithBlockingInputContext(this Command innerCommand) => new WithBlockingInputContext(innerCommand);
}
