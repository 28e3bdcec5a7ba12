/*
 * Gives dialog code constant keys for looking up tutorial wording; the values are keys, not text
 * to show.
 */
namespace Quib.Contract;

/// <summary>Text keys of the tutorial's dialogs.</summary>
public static class TutorialTexts
{
    public const string Next = "tutorial.dialog.next";
    public const string Close = "tutorial.dialog.close";
    public const string TokensCaption = "tutorial.content.tokens";
    public const string FirstDeckCaption = "tutorial.content.firstdeck";
}
