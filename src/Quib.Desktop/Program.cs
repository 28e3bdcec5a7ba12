/*
 * Runs the game from launch to exit code: 0 when the window's run ends, 1 when a display or server
 * start failure is caught and shown. Play sets the data folder first, because the log and the
 * server take their paths from it.
 */
using Quib.Desktop;
using Quib.Engine.Audio;
using Quib.Engine.Hosting;
using Quib.Engine.Logging;
using Quib.Engine.Platform;
using Quib.Engine.Windowing;
using Quib.LocalServer.Hosting;

return CommandLine.Run(args, Play);

static int Play(LaunchOptions options)
{
    EngineHost.Start();
    if (options.DataFolder is { } data)
        Folders.Data = Path.GetFullPath(data);
    Log.OpenFile(Path.Combine(Folders.Data, "quib.log"));
    CrashReports.Watch();
    AppLifetime.Terminator = Environment.Exit;
    jux.app.StartupPrefetch.Begin();
    try
    {
        // These are disposed in reverse order, audio, window, then server, and before the catch
        // body runs, so the window is gone when the error box opens.
        using var server = ServerSetup.Choose(options);
        using var window = new GameWindow(new(AppInfo.ProductName, options.Size, options.FullScreen));
        using var audio = AudioDevice.Open();
        if (audio is null)
            Console.Error.WriteLine($"{AppInfo.ProductName} plays without sound: {AudioDevice.Silence}.");
        jux.app.StartupScene.Boot();
        window.Run();
        return 0;
    }
    catch (Exception problem) when (problem is DisplayException or ServerStartException)
    {
        // Started from a file manager, the game has no console: the box is what the player sees.
        Console.Error.WriteLine(problem.Message);
        NativeMessageBox.ShowError(AppInfo.ProductName, problem.Message);
        return 1;
    }
    finally
    {
        Log.CloseFile();
    }
}
