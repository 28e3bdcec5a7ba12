using Quib.Desktop;
using Quib.Engine.Audio;
using Quib.Engine.Hosting;
using Quib.Engine.Logging;
using Quib.Engine.Platform;
using Quib.Engine.Windowing;

return CommandLine.Run(args, Play);

static int Play(LaunchOptions options)
{
    EngineHost.Start();
    if (options.DataFolder is { } data)
        Folders.Data = Path.GetFullPath(data);
    Log.OpenFile(Path.Combine(Folders.Data, "quib.log"));
    AppLifetime.Terminator = Environment.Exit;
    try
    {
        using var window = new GameWindow(new(AppInfo.ProductName, options.Size, options.FullScreen));
        using var audio = AudioDevice.Open();
        window.Run();
        return 0;
    }
    catch (DisplayException problem)
    {
        Console.Error.WriteLine(problem.Message);
        return 1;
    }
    finally
    {
        Log.CloseFile();
    }
}
