/*
 * Declares the options, parses the arguments and hands them to the play callback as one
 * LaunchOptions. Run returns the exit code: the callback's result when parsing succeeds, or the
 * library's after help or a parse error, when the callback does not run. ParseSize and ParseSide
 * check the window size while parsing, so a bad one stops the launch.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Quib.Desktop;

/// <summary>Reads the program's options, and explains them on request or after a mistake.</summary>
internal static class CommandLine
{
    private const int LongestSide = 16384;

    public static int Run(string[] args, Func<LaunchOptions, int> play)
    {
        var data = new Option<string?>("--data")
        {
            HelpName = "DIR",
            Description = "The folder for your settings, caches and local accounts.",
        };
        var server = new Option<string?>("--server") { HelpName = "HOST", Description = "The server to play on, instead of a local one." };
        var trust = new Option<FileInfo>("--trust")
        {
            HelpName = "FILE",
            Description = "A copy of that server's root.pem, unless your system trusts it already.",
        }.AcceptExistingOnly();
        var size = new Option<(int, int)?>("--size")
        {
            HelpName = "WxH",
            Description = "The size of the window, such as 1280x720.",
            CustomParser = ParseSize,
        };
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Fill the screen." };
        var skipTutorial = new Option<bool>("--skip-tutorial") { Description = "Start new local accounts past the tutorial." };
        var command = new RootCommand("Quib, a collectible card game.") { data, server, trust, size, fullScreen, skipTutorial };
        // With --fullscreen the mode is true even beside --size, with --size alone it is false,
        // and with neither it stays null.
        command.SetAction(given =>
        {
            // Asking for a size is asking for a window, whatever mode the last run ended in.
            bool? mode =
                given.GetValue(fullScreen) ? true
                : given.GetValue(size) is null ? null
                : false;
            return play(
                new(given.GetValue(data), given.GetValue(server), given.GetValue(trust), given.GetValue(size), mode)
                {
                    SkipTutorial = given.GetValue(skipTutorial),
                }
            );
        });
        return command.Parse(args).Invoke();
    }

    /// <summary>
    /// Splits 1280x720 into (1280, 720). A text such as 1280 or 1x2x3 has the wrong number of parts
    /// and ends in the error.
    /// </summary>
    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (text.Split('x', 'X') is [var first, var second] && ParseSide(first) is { } width && ParseSide(second) is { } height)
            return (width, height);

        argument.AddError($"'{text}' is not a window size such as 1280x720.");
        // The added error keeps the action from running, so this null is not mistaken for an
        // absent size.
        return null;
    }

    /// <summary>
    /// Text that is no number or overflows fails TryParse; 0 and 16385 fail the range, 16384
    /// passes.
    /// </summary>
    private static int? ParseSide(string text) => int.TryParse(text, out var side) && side is > 0 and <= LongestSide ? side : null;
}
