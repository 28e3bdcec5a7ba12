namespace jux.versus;

/// <summary>
/// What the play screen's deck-format controllers share: each is a view on the player's decks that reads the screen's choices, and it
/// looks again each time it is enabled or its panel opens, besides whenever the decks change.
/// </summary>
public abstract class VSPlayDeckFormatView : VersionedView<DeckModel>
{
    protected PlayScreenModel? scenarioModel;
    protected bool dirty;

    /// <summary>The answer to <see cref="VSPlayViewEnabled"/>.</summary>
    public void OnViewEnabled() => dirty = true;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        dirty = true;
    }

    protected void bindModels()
    {
        Model = DeckModel.GetDeckModel();
        scenarioModel = PlayScreenModel.Find();
    }

    /// <summary>Runs the redraw that a mark asked for, if any, and takes the mark away.</summary>
    protected void redrawIfMarked()
    {
        if (!dirty)
            return;
        dirty = false;
        dirtyUpdate();
    }
}
