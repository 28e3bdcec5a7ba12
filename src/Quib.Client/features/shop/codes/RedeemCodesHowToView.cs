/*
 * Fills the six how-to texts once at start, finding each by its path below this object.
 * CodeRedemptionScene names its text objects with the same path constants, so both sides change
 * together.
 */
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

    private ITextRenderer? header;
    private ITextRenderer? body;
    private ITextRenderer? qrHeader;
    private ITextRenderer? qrBody;
    private ITextRenderer? manualHeader;
    private ITextRenderer? manualBody;

    /// <summary>
    /// The texts are filled in order and a missing one throws, so without "QrHeader" the first two
    /// are set and the other four are not.
    /// </summary>
    protected override void OnStart()
    {
        (header ??= renderer(HeaderPath)).Text = L.LT("shop.redeemcodes.howto.title");
        (body ??= renderer(BodyPath)).Text = L.LT("shop.redeemcodes.howto.body");
        (qrHeader ??= renderer(QrHeaderPath)).Text = L.LT("shop.redeemcodes.howto.qr.title");
        (qrBody ??= renderer(QrBodyPath)).Text = L.LT("shop.redeemcodes.howto.qr.body");
        (manualHeader ??= renderer(ManualHeaderPath)).Text = L.LT("shop.redeemcodes.howto.manual.title");
        (manualBody ??= renderer(ManualBodyPath)).Text = L.LT("shop.redeemcodes.howto.manual.body");
    }

    /// <summary>
    /// Throws both when no child has that path and when the child has no text renderer on or below
    /// it.
    /// </summary>
    private ITextRenderer renderer(string path) =>
        Transform.Find(path)?.SceneObject.GetComponentInChildren<ITextRenderer>()
        ?? throw new InvalidOperationException($"The how-to text '{path}' is missing.");
}
