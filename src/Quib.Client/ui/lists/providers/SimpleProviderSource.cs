/*
 * Acquire instantiates the template under this object with the composition bound to it; the caller
 * keeps the result until it passes it to Release, which destroys it.
 */
namespace fhw.core.layout.itemlist;

/// <summary>Makes a copy of a template for each composition.</summary>
public class SimpleProviderSource : Behaviour, IProviderSource<SubscriptionProvider, DataComposition>
{
    [Authored]
    public SubscriptionProvider Template = null!;

    public SubscriptionProvider Acquire(DataComposition data) =>
        SceneObjectUtil.InstantiateWithDataComposition(Template, Transform, data, true);

    public void Release(SubscriptionProvider provider) => provider.SceneObject.Destroy();
}
