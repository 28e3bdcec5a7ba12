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
}
