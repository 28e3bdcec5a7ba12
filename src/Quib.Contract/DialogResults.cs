namespace Quib.Contract;

/// <summary>What the buttons of a dialog report. Code that closes a dialog reports <see cref="Cancel"/>.</summary>
public static class DialogResults
{
    public const int Cancel = 0;
    public const int Confirm = 1;
}
