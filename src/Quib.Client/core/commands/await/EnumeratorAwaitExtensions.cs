/*
 * Turns waits, operations and routines into awaiters by running them as routines on the engine's
 * executor. Each GetAwaiter goes through awaitThen or awaitRoutine to start, which creates the
 * awaiter and schedules the routine that will complete it. Completing the awaiter then resumes the
 * awaiting method.
 */
namespace fhw.core.await;

using Quib.Engine.Web;

/// <summary>Lets an asynchronous method await whatever a routine could yield. It resumes on the main thread.</summary>
public static class EnumeratorAwaitExtensions
{
    public static SimpleMainThreadAwaiter GetAwaiter(this WaitForSeconds wait) => GetAwaiterReturnVoid(wait);

    public static SimpleMainThreadAwaiter GetAwaiter(this WaitForRealSeconds wait) => GetAwaiterReturnVoid(wait);

    public static SimpleMainThreadAwaiter GetAwaiter(this WaitForEndOfFrame wait) => GetAwaiterReturnVoid(wait);

    public static SimpleMainThreadAwaiter GetAwaiter(this WaitForFixedStep wait) => GetAwaiterReturnVoid(wait);

    public static SimpleMainThreadAwaiter GetAwaiter(this WaitInstruction wait) => GetAwaiterReturnVoid(wait);

    public static SimpleMainThreadAwaiter<AsyncOperation> GetAwaiter(this AsyncOperation operation) => GetAwaiterReturnSelf(operation);

    public static SimpleMainThreadAwaiter<WebTransfer> GetAwaiter(this WebTransfer transfer) => GetAwaiterReturnSelf(transfer);

    /// <summary>Gives the loaded resource, bundle or asset.</summary>
    public static SimpleMainThreadAwaiter<T?> GetAwaiter<T>(this AsyncOperation<T> load) => awaitThen(load, () => load.Result);

    /// <summary>Gives the routine's last value, or throws its exception.</summary>
    public static SimpleMainThreadAwaiter<T> GetAwaiter<T>(this IEnumerator<T> routine) => awaitRoutine<T>(routine);

    /// <summary>Gives the routine's last value, or throws its exception.</summary>
    public static SimpleMainThreadAwaiter<object?> GetAwaiter(this IEnumerator routine) => awaitRoutine<object?>(routine);

    /// <summary>
    /// Returning the base type hides the result, so awaiting a plain wait gives no value.
    /// </summary>
    private static SimpleMainThreadAwaiter GetAwaiterReturnVoid(object wait) => GetAwaiterReturnSelf(wait);

    private static SimpleMainThreadAwaiter<T> GetAwaiterReturnSelf<T>(T wait) => awaitThen(wait, () => wait);

    private static SimpleMainThreadAwaiter<T> awaitRoutine<T>(IEnumerator routine) =>
        start<T>(awaiter => new AwaiterCommand<T>(routine, awaiter));

    /// <summary>
    /// The result is read through a function after the wait, because a load has nothing to give
    /// before it finishes.
    /// </summary>
    private static SimpleMainThreadAwaiter<T> awaitThen<T>(object? wait, Func<T> getResult)
    {
        return start<T>(waitAndComplete);

        IEnumerator waitAndComplete(SimpleMainThreadAwaiter<T> awaiter)
        {
            yield return wait;
            awaiter.Complete(getResult(), exception: null);
        }
    }

    private static SimpleMainThreadAwaiter<T> start<T>(Func<SimpleMainThreadAwaiter<T>, IEnumerator> completing)
    {
        var awaiter = new SimpleMainThreadAwaiter<T>();
        // The routine is both made and started inside the scheduled action. From a worker thread,
        // the awaiter is therefore returned before the routine starts; on the main thread, the
        // routine is handed to the executor first.
        SyncContextUtil.RunOnEngineScheduler(() => CommandUtil.Execute(completing(awaiter)));
        return awaiter;
    }
}
