namespace jux.trade;

/// <summary>The server's switch for trading as a whole.</summary>
public sealed class ExchangeClosedModel(string name = ExchangeClosedModel.Name) : NamedModel(name)
{
    public const string Name = "ExchangeClosedModel";

    public bool IsOpen { get; set; } = true;
}
