namespace jux.render.renderers;

/// <summary>A requester without a scene object. It asks from <see cref="Register"/> until its owner disposes it.</summary>
public abstract class DisposableRenderRequester : IRenderRequester, IDisposable
{
    protected readonly RendererManager manager = RendererManager.Get();
    protected bool disposed;

    public virtual int Layer { get; set; }

    public void Register() => manager.Register(this);

    public abstract void UpdateCards(Dictionary<DataComposition, VisibilityConfiguration> cards);

    public VisibilityConfiguration GetConfig(Dictionary<DataComposition, VisibilityConfiguration> cards, DataComposition card) =>
        manager.ConfigFactory.ConfigurationOf(cards, card);

    public virtual void Dispose()
    {
        if (!disposed)
            manager.Unregister(this);
        disposed = true;
    }
}
