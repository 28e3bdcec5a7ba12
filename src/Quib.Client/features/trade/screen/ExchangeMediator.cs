namespace jux.trade;

/// <summary>Leads the player off the trade screen, after a notice, when the server closes trading.</summary>
public sealed class ExchangeMediator : HandleFeatureClosed
{
    [Authored]
    public string scene = TradeWire.TradeSceneName;

    [Authored]
    public string featureName = TradeWire.ExchangeFeatureName;

    [Authored]
    public string downMessageHeader = TradeTexts.ClosedTitle;

    protected override string getScene() => scene;

    protected override string getFeatureName() => featureName;

    protected override string getDownMessageHeaderLocKey() => downMessageHeader;
}
