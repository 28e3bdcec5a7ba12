using Quib.Engine.Hosting;

namespace Quib.Engine.Input;

/// <summary>What a screen asks of a handheld's on-screen keyboard. A desktop shows none.</summary>
public static class SoftKeyboard
{
    static SoftKeyboard() => StaticState.OnReset(() => (CapitalizesSentences, Navigated, Hidden) = (true, null, null));

    /// <summary>The previous or the next key of the navigation bar was pressed.</summary>
    public static event Action? Navigated;

    public static event Action? Hidden;

    public static bool CapitalizesSentences { get; set; } = true;

    public static void Navigate() => Navigated?.Invoke();

    public static void Hide() => Hidden?.Invoke();
}
