namespace Quib.Contract;

/// <summary>The keys of the answers and commands that every screen shares, from the common text file.</summary>
public static class CommonTexts
{
    public const string Ok = "common.ok";
    public const string Cancel = "common.cancel";
    public const string Confirm = "common.confirm";
    public const string Close = "common.close";
    public const string Back = "common.back";
    public const string Next = "common.next";
    public const string Done = "common.done";
    public const string Continue = "common.continue";
    public const string Save = "common.save";
    public const string Search = "common.search";
    public const string Yes = "common.yes";
    public const string No = "common.no";

    /// <summary>The buttons that turn a list to its first and its last page.</summary>
    public const string First = "common.first";

    public const string Last = "common.last";

    /// <summary>Under the emblem of the screen that covers a change of scene.</summary>
    public const string Loading = "common.loading";

    /// <summary>The title of the question asked before the player leaves changes unsaved.</summary>
    public const string UnsavedChanges = "common.dialog.warning";

    /// <summary>The title of a notice shown while the server has not yet answered.</summary>
    public const string PleaseWait = "common.dialog.wait";

    /// <summary>What the game says when no browser could be started for a web address.</summary>
    public const string NotOpenedTitle = "common.notopened.title";

    /// <summary>Filled with the address.</summary>
    public const string NotOpenedBody = "common.notopened.body";
}
