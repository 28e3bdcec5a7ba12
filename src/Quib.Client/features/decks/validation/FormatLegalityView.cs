namespace jux.decks;

/// <summary>A view of which cards each format allows, bound from its start to the game's one table of them.</summary>
public abstract class FormatLegalityView : VersionedView<FormatLegalityProvider>
{
    protected override void OnStart()
    {
        base.OnStart();
        Model = Finder.FindOrThrow<FormatLegalityProvider>();
    }
}
