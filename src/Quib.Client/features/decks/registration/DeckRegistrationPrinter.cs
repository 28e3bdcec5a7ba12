using System.Diagnostics;

namespace jux.decks;

/// <summary>
/// Starts the separate printing program that may be installed in the data folder, handing it one picture. The sheet's own print
/// goes through the player's picture viewer instead; this is for an installation that brings its own printing program.
/// </summary>
public static class DeckRegistrationPrinter
{
    public const string ProgramName = "printing/print-image";

    public static string ProgramPath => Paths.AppDataPath(ProgramName);

    /// <summary>Hands over the picture's bytes as Base64 text.</summary>
    public static void sendToPrinter(byte[] image) => start(Convert.ToBase64String(image));

    /// <summary>Hands over the name of a picture file.</summary>
    public static void sendToPrinter(string fileName) => start(fileName);

    // The program is neither waited for nor read; its one argument goes over as it stands, never through a shell.
    private static void start(string argument)
    {
        var info = new ProcessStartInfo(ProgramPath)
        {
            CreateNoWindow = true,
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(argument);
        Process.Start(info)?.Dispose();
    }
}
