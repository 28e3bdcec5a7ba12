using jux.shop;
using jux.trade;

namespace fhw.core.switchboard;

/// <summary>Opens or closes the shop.</summary>
public sealed class ShopFeatureCommand(FeatureStatus status) : Command
{
    protected override IEnumerator execute()
    {
        ShopFeatureModel.Find()?.ShopEnabled = status.IsOpen;
        yield break;
    }
}

/// <summary>Opens or closes the redeeming of codes, and hides its entry when the server says so.</summary>
public sealed class CodeRedemptionFeatureStatusCommand(FeatureStatus status) : Command
{
    protected override IEnumerator execute()
    {
        if (ShopFeatureModel.Find() is not { } shop)
            yield break;

        if (string.IsNullOrEmpty(status.Treatment))
            shop.CodeRedemptionHidden = false;
        else if (status.Treatment.Equals(FeatureWire.HiddenTreatment, StringComparison.OrdinalIgnoreCase))
            shop.CodeRedemptionHidden = true;
        shop.CodeRedemptionEnabled = status.IsOpen;
    }
}

/// <summary>Opens or closes trading.</summary>
public sealed class ExchangeFeatureCommand(FeatureStatus status) : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<FHWDataManager>().Get<ExchangeClosedModel>(ExchangeClosedModel.Name)?.IsOpen = status.IsOpen;
        yield break;
    }
}
