/*
 * Forwards each collection to a delegate and passes itself along, so that the callback can reach
 * GetConfig and Layer without a class of its own.
 */
namespace jux.render.renderers;

/// <summary>Has a callback make its requests, from construction until disposal.</summary>
public sealed class ObjectlessRenderRequester : DisposableRenderRequester
{
    private readonly Action<Dictionary<DataComposition, VisibilityConfiguration>, ObjectlessRenderRequester> requesterRequester;

    public ObjectlessRenderRequester(
        Action<Dictionary<DataComposition, VisibilityConfiguration>, ObjectlessRenderRequester> requesterRequester,
        int layer
    )
    {
        (this.requesterRequester, Layer) = (requesterRequester, layer);
        // Comes last, because the manager reads Layer at once to choose the list.
        Register();
    }

    public override void UpdateCards(Dictionary<DataComposition, VisibilityConfiguration> cards) => requesterRequester(cards, this);
}
