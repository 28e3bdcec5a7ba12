namespace jux.cards.items;

/// <summary>A UI-kit control that hands a composition to the subscription provider on its object, such as a tag panel's.</summary>
public sealed class FuiSubscriptionProvider : FuiControl
{
    private SubscriptionProvider provider = null!;

    public static FuiSubscriptionProvider Create(string templateName, Transform? parent, Vector3? localPosition = null) =>
        TypedTemplateFactory<FuiSubscriptionProvider>.Create(templateName, parent, localPosition);

    /// <summary>The subscribers below take the composition at once.</summary>
    public void Init(DataComposition data) => provider.SetData(data);

    protected override void OnCreate()
    {
        base.OnCreate();
        provider = RequireComponent<SubscriptionProvider>();
    }
}
