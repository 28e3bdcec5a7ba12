namespace jux.shop;

/// <summary>Tells how codes are entered: by typing them or by showing their QR picture to the camera.</summary>
public sealed class RedeemCodesHowToView : Behaviour
{
    public const string HeaderPath = "Header";
    public const string BodyPath = "Body";
    public const string QrHeaderPath = "QrHeader";
    public const string QrBodyPath = "QrBody";
    public const string ManualHeaderPath = "ManualHeader";
    public const string ManualBodyPath = "ManualBody";

    private static readonly (string Path, string Key)[] texts =
    [
        (HeaderPath, "shop.redeemcodes.howto.title"),
        (BodyPath, "shop.redeemcodes.howto.body"),
        (QrHeaderPath, "shop.redeemcodes.howto.qr.title"),
        (QrBodyPath, "shop.redeemcodes.howto.qr.body"),
        (ManualHeaderPath, "shop.redeemcodes.howto.manual.title"),
        (ManualBodyPath, "shop.redeemcodes.howto.manual.body"),
    ];

    protected override void OnStart()
    {
        foreach (var (path, key) in texts)
            renderer(path).Text = L.LT(key);
    }

    private ITextRenderer renderer(string path) =>
        Transform.Find(path)?.SceneObject.GetComponentInChildren<ITextRenderer>()
        ?? throw new InvalidOperationException($"The how-to text '{path}' is missing.");
}
