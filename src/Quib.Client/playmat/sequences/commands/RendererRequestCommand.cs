namespace jux.playmat;

/// <summary>A command that adjusts the cards it cares for while it runs: it registers with the renderer manager for as long as its routine lasts.</summary>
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

/// <summary>Easings that the playmat's motions share.</summary>
public static class EasingUtil
{
    /// <summary>Moves a part of the way toward the goal each frame, the faster the larger the power.</summary>
    public static Vector3 ExpoOut(Vector3 from, Vector3 to, Vector3 fallback, bool playForward, float exponentPower) =>
        Vector3.Lerp(from, playForward ? to : fallback, Clock.DeltaTime * exponentPower * 10f);
}
