/*
 * Runs the build from the command line with progress and mistakes on the error stream, and returns
 * 1 when the content holds mistakes.
 */
using Quib.Content.Art;
using Quib.Content.Reading;

namespace Quib.Content;

/// <summary>Builds the content; with <c>--sheets</c> it also draws the contact sheets.</summary>
internal static class ContentProgram
{
    private static int Main(string[] args)
    {
        try
        {
            var folders = ContentBuilder.EnsureBuilt(ShowProgress);
            if (args.Contains("--sheets"))
                ContactSheets.Write(folders, Path.Combine(folders.Output, "..", "screens", "content"));
            return 0;
        }
        catch (ContentException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static void ShowProgress(int done, int total)
    {
        // The carriage return redraws one line in place. Redirected output gets only the final
        // count, and an up-to-date build reports nothing.
        if (done == total)
            Console.Error.WriteLine($"\rMaking cards, art and sounds: {done} of {total}");
        else if (!Console.IsErrorRedirected)
            Console.Error.Write($"\rMaking cards, art and sounds: {done} of {total}");
    }
}
