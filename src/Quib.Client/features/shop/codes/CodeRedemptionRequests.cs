namespace jux.shop;

/// <summary>Builds the requests that ask about codes and claim them.</summary>
public static class CodeRedemptionRequests
{
    public static RequestMap ValidateCode(string code) => new(CodeRedemptionWire.ValidateCode, (CodeRedemptionWire.Keys.Code, code));

    public static RequestMap RedeemCodes(List<string> codes) => new(CodeRedemptionWire.RedeemCodes, (CodeRedemptionWire.Keys.Codes, codes));
}
