namespace jux.app;

/// <summary>The keys of the question before the game closes and of its answers, wherever it is asked.</summary>
public static class QuitTexts
{
    public const string Title = "quit.title";
    public const string Message = "quit.message";
    public const string Quit = "quit.confirm";
    public const string SignOut = "quit.logout";
}
