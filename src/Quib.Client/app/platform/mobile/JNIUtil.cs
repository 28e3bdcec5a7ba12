namespace fhw.core.android;

/// <summary>The Android activity that hosts the client.</summary>
public interface IHostActivity
{
    int StoreServicesStatus { get; }

    void RunOnUiThread(Action work);

    object? Call(string functionName, object?[] args);
}

/// <summary>Calls the methods of the hosting activity on its UI thread.</summary>
public static class JNIUtil
{
    static JNIUtil() => StaticState.OnReset(() => Activity = null);

    /// <summary>Set by an Android host. Without one, every call reports that it is not supported.</summary>
    public static IHostActivity? Activity { get; set; }

    private static IHostActivity activity => Activity ?? throw new PlatformNotSupportedException("There is no Android activity.");

    public static int IsGooglePlayAvailable() => activity.StoreServicesStatus;

    public static void RunOnActivityUiThread(string functionName, Action? completeCallback, params object?[] args) =>
        RunOnActivityUiThread<object>(functionName, _ => completeCallback?.Invoke(), args);

    /// <summary>The callback comes also when the call fails, then with the default value.</summary>
    public static void RunOnActivityUiThread<T>(string functionName, Action<T?>? returnCallback, params object?[] args)
    {
        var host = activity;
        host.RunOnUiThread(() =>
        {
            T? result = default;
            Log.Guard(() => result = (T?)host.Call(functionName, args));
            returnCallback?.Invoke(result);
        });
    }

    public static void RunOnActivityUiThreadBlocking(string functionName, params object?[] args) =>
        RunOnActivityUiThreadBlocking<object>(functionName, args);

    /// <summary>Never call this on the UI thread itself.</summary>
    public static T? RunOnActivityUiThreadBlocking<T>(string functionName, params object?[] args)
    {
        var done = new TaskCompletionSource<T?>();
        RunOnActivityUiThread<T>(functionName, done.SetResult, args);
        return done.Task.Result;
    }
}
