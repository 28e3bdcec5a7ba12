using Quib.Engine.Platform;

namespace Quib.Engine.Tests.Platform;

/// <summary>
/// What this assembly does when run with <see cref="Command"/>: it saves the preferences over and over until it is killed.
/// </summary>
internal static class SavingProbe
{
    public const string Command = "keep-saving";

    public static int Run(string folder)
    {
        Folders.Data = folder;
        for (var round = 0; ; round++)
        {
            Preferences.SetString("text", new string((char)('a' + round % 26), 200_000));
            Preferences.Save();
            if (round == 0)
                Console.WriteLine("saving");
        }
    }
}
