namespace Quib.Contract;

/// <summary>What the buttons of a dialog report. A dialog that code closes reports 0 too.</summary>
public static class DialogResults
{
    public const int Cancel = 1;
    public const int Confirm = 0;
}
