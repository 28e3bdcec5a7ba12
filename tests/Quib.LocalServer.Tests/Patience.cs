using System.Runtime.CompilerServices;

namespace Quib.LocalServer.Tests;

/// <summary>
/// How long a test waits in real time for what the server, another thread or another process does. A machine loaded many times over
/// its cores takes tens of seconds over an exchange that takes milliseconds alone, so the limit is generous: only a hang lasts so long,
/// and the test then fails naming what it awaited.
/// </summary>
public static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>Waits until the condition holds, which another thread or process brings about.</summary>
    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!SpinWait.SpinUntil(condition, Limit))
            throw new TimeoutException($"After {Limit.TotalSeconds:0} seconds of real time, this is still false: {what}");
    }

    /// <summary>Waits for a task that reads from or waits for another side, and throws what it failed with.</summary>
    /// <param name="what">What the task awaits, as the failure names it.</param>
    public static async Task Within(Task task, string what)
    {
        if (await Task.WhenAny(task, Task.Delay(Limit)).ConfigureAwait(false) != task)
            throw new TimeoutException($"{what} did not come within {Limit.TotalSeconds:0} seconds of real time.");
        await task.ConfigureAwait(false);
    }

    /// <inheritdoc cref="Within(Task, string)"/>
    public static async Task<T> Within<T>(Task<T> task, string what)
    {
        await Within((Task)task, what).ConfigureAwait(false);
        return await task.ConfigureAwait(false);
    }

    /// <summary>Waits as <see cref="Within(Task, string)"/> does, blocking the caller.</summary>
    public static void Await(Task task, string what) => Within(task, what).GetAwaiter().GetResult();

    /// <inheritdoc cref="Await(Task, string)"/>
    public static T Await<T>(Task<T> task, string what) => Within(task, what).GetAwaiter().GetResult();
}
