namespace jux.play;

/// <summary>A preview that shows something of the chosen deck, and so redraws also whenever the player's decks change.</summary>
public abstract class DeckOptionPreview : PlayScreenOptionPreview
{
    private DeckModel? deckModel;
    private ulong cachedVersion;

    protected override void OnFrame()
    {
        deckModel ??= DeckModel.GetDeckModel();
        if (deckModel is not null && deckModel.Version != cachedVersion)
        {
            cachedVersion = deckModel.Version;
            UpdatePreview(humanInteraction);
        }
        base.OnFrame();
    }
}
