/*
 * Runs as a separate process whose console lines are its report to the tests: they wait for exact
 * lines such as "window 800x600" or "typed Fern 7!", so a changed wording breaks them. Main opens
 * the window and spawns one object with a camera and this behaviour, which prints screen changes
 * and input until the window closes.
 */
using Quib.Engine.Hosting;
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Platform;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Windowing;

namespace Quib.Engine.Tests.Windowing;

/// <summary>What this assembly does when run as a program: it opens an orange window and prints what happens to it.</summary>
internal sealed class WindowProbe : Behaviour
{
    public const string Title = "Window probe";

    private string typed = "";

    public static int Main(string[] args)
    {
        if (args is [Platform.SavingProbe.Command, var folder])
            return Platform.SavingProbe.Run(folder);
        EngineHost.Start();
        // Set before the window is made, as the tests start the probe twice on one folder and
        // expect the second window to take the first one's size.
        Folders.Data = args[0];
        try
        {
            using var window = new GameWindow(new(Title));
            new SceneObject("Probe").With(new Camera { ClearColor = Color.FromRgb(0xFF8000) }, new WindowProbe()).Spawn();
            window.Run();
        }
        catch (DisplayException problem)
        {
            // Printed before the box, which holds the program until it is closed.
            Console.WriteLine(problem.Message);
            NativeMessageBox.ShowError(Title, problem.Message);
            return 1;
        }

        Console.WriteLine("closed");
        return 0;
    }

    protected override void OnStart()
    {
        Screen.Changed += PrintScreen;
        PrintScreen();
        Cursor.Set(Texture.Solid(Color.Red));
    }

    protected override void OnFrame()
    {
        // Gathered over the frames and not emptied by Return.
        typed += Keyboard.TypedText;
        if (Keyboard.WentDown(Key.Return))
            Console.WriteLine($"typed {typed.Trim()}");
        if (Keyboard.WentDown(Key.F11))
            Screen.FullScreen = !Screen.FullScreen;
        if (Keyboard.WentDown(Key.F2))
            Screen.SetResolution(1600, 900, fullScreen: false);
        if (Mouse.WentDown(MouseButton.Right))
            Console.WriteLine($"right click {Mouse.Position.X},{Mouse.Position.Y}");
        if (Mouse.Wheel > 0f)
            Console.WriteLine("wheel up");
    }

    private static void PrintScreen() => Console.WriteLine($"{(Screen.FullScreen ? "full" : "window")} {Screen.Width}x{Screen.Height}");
}
