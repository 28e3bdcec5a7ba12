namespace jux.playmat;

/// <summary>
/// A command that adjusts the cards it cares for while it runs: it registers with the renderer manager for as long as its routine lasts.
/// </summary>
public abstract class RendererRequestCommand : Command, IRenderRequester
{
    private IConfigurationFactory? configFactory;

    public abstract int Layer { get; }

    public abstract void UpdateCards(Dictionary<DataComposition, VisibilityConfiguration> cards);

    protected abstract IEnumerator executeRequester();

    protected VisibilityConfiguration getConfig(Dictionary<DataComposition, VisibilityConfiguration> cards, DataComposition card) =>
        configFactory!.ConfigurationOf(cards, card);

    protected sealed override IEnumerator execute()
    {
        var manager = RendererManager.Get();
        configFactory = manager.ConfigFactory;
        manager.Register(this);
        try
        {
            yield return executeRequester();
        }
        finally
        {
            manager.OrNull()?.Unregister(this);
        }
    }
}
