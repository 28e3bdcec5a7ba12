namespace jux.render.renderers;

/// <summary>Has its owner, usually a running command, make its requests, from construction until disposal.</summary>
public sealed class LayerRenderRequester : DisposableRenderRequester
{
    private readonly IRequesterRequester requesterRequester;

    public LayerRenderRequester(IRequesterRequester requesterRequester, int layer)
    {
        (this.requesterRequester, Layer) = (requesterRequester, layer);
        Register();
    }

    public override void UpdateCards(Dictionary<DataComposition, VisibilityConfiguration> cards) =>
        requesterRequester.UpdateCards(this, cards);
}
