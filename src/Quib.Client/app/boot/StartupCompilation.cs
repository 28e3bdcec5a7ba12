using System.Runtime;

namespace jux.app;

/// <summary>
/// Has the runtime note which methods a run compiles, in a profile in the temporary folder, and at the next start compile them on
/// another core, in the order they were needed, before the main thread calls them. The game's own assemblies come compiled ahead, but
/// the code outside them (the framework's generic types made over the game's types, the libraries of others) is compiled fully
/// optimised at its first call, as the game runs without the runtime's quick first tier, and that compiling is most of what a start
/// still leaves to the compiler.
/// </summary>
public static class StartupCompilation
{
    /// <summary>The profile's file in <see cref="Folders.Temporary"/>; the runtime writes it anew as each run ends.</summary>
    public const string ProfileName = "startup.jit";

    private static int begun;

    /// <summary>Begins once per process, as the runtime keeps one profile for the whole process.</summary>
    public static void Begin()
    {
        if (Interlocked.Exchange(ref begun, 1) != 0)
            return;

        ProfileOptimization.SetProfileRoot(Folders.Temporary);
        ProfileOptimization.StartProfile(ProfileName);
    }
}
