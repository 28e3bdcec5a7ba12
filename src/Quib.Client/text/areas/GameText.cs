using FreeTypePlugin;

namespace jux.text;

/// <summary>Starts the text engine as the game uses it.</summary>
public static class GameText
{
    /// <summary>Must come before the first text area is enabled. Does nothing when the engine already runs.</summary>
    public static void Start()
    {
        if (FreeTypeEngine.Running is not null)
            return;

        FreeTypeEngine.Initialize();
        FreeTypeEngine.Required.SetTextChunkInstantiator(ChunkType.TextChunkWidget, new TextChunkWidgetInstantiator());
    }
}
