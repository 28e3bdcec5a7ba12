using Quib.Engine.Hosting;
using Quib.Engine.Platform;
using Quib.Engine.Windowing;

// The least that any start of the game costs: the game's window, opened through the engine as the game opens it, and one frame drawn
// into it. The start benchmarks measure the game against this program: ./Quib.BareWindow DATA_FOLDER
if (args is not [var data])
{
    Console.Error.WriteLine("Give the folder for the window's settings.");
    return 2;
}

EngineHost.Start();
Folders.Data = Path.GetFullPath(data);
using var window = new GameWindow(new(AppInfo.ProductName, (1280, 720), FullScreen: false));
FrameLoop.RunFrame();

// The benchmark's clock stops at this line.
Console.WriteLine("drawn");
return 0;
