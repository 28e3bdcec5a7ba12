using FreeTypePlugin;

namespace jux.app;

/// <summary>Reads the style files again, for the current locale, and has every text laid out anew.</summary>
public sealed class ReloadTextStylesCommand : Command
{
    protected override IEnumerator execute()
    {
        if (FreeTypeEngine.Instance is not { } engine)
            yield break;

        engine.StyleManager.Reload();
        foreach (var area in engine.TextAreas)
            area.HasStyleChanged = true;
    }
}
