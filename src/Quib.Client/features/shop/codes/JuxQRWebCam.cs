/*
 * Shows a camera's picture and looks for a QR code in it on each frame while the component is
 * enabled. Enabling opens the camera and builds the reader; each frame then copies the picture
 * into one shared buffer and decodes that. The decoded text goes to ScannedCode, whose setter
 * alone decides what the input field, the button and the status say. Submitting the field resets
 * ScannedCode, so the same code can be picked up again from a later picture.
 */
using ZXing;
using ZXing.Common;

namespace jux.shop;

/// <summary>Reads QR codes from the first camera while it is switched on, and puts a code that it finds into its field.</summary>
public sealed class JuxQRWebCam : Behaviour
{
    private const int RequestedSize = 256;
    private const int RequestedFramesPerSecond = 15;
    private const int BytesPerPixel = 4;

    [Authored]
    public TextureWidget cameraDisplay = null!;

    [Authored]
    public FTPInputField codeInput = null!;

    [Authored]
    public JuxFTPTextArea statusLabel = null!;

    [Authored]
    public ImageButton submitButton = null!;

    [TextKey]
    public string codeFoundMessage = "shop.redeemcodes.qr.found";

    [TextKey]
    public string initialMessage = "shop.redeemcodes.qr.looking";

    /// <summary>
    /// Null while disabled or without a camera, which is what makes OnFrame do nothing; the reader
    /// and the buffer outlive a disable.
    /// </summary>
    private CameraFeed? camTexture;
    private byte[]? camPixels;
    private BarcodeReaderGeneric? barcodeReader;
    private int cachedWidth = -1;
    private int cachedHeight = -1;

    public string ScannedCode
    {
        get;
        set
        {
            // The same code is decoded frame after frame while it stays in view; stopping here
            // keeps the widgets from being rewritten each time.
            if (value == field)
                return;

            field = value;
            if (RedemptionCodeFormat.IsValidCodeFormat(value))
            {
                codeInput.Text = value;
                submitButton.IsEnabled = true;
                statusLabel.Text = L.LT(codeFoundMessage);
            }
            else
            {
                codeInput.Text = "";
                submitButton.IsEnabled = false;
                statusLabel.Text = L.LT(initialMessage);
            }
        }
    } = "";

    protected override void OnStart() => codeInput.OnSubmit += CodeSubmitted;

    protected override void OnEnabled()
    {
        // Set directly as well as through ScannedCode, because its setter returns early when the
        // value has not changed.
        submitButton.IsEnabled = false;
        ScannedCode = "";
        statusLabel.Text = L.LT(initialMessage);
        if (CameraFeed.CameraNames.FirstOrDefault() is not { } camera)
            return;

        camTexture = new CameraFeed(camera, RequestedSize, RequestedSize, RequestedFramesPerSecond);
        cameraDisplay.Texture = camTexture;
        camTexture.Play();
        barcodeReader = new BarcodeReaderGeneric
        {
            AutoRotate = false,
            Options = new DecodingOptions { PossibleFormats = [BarcodeFormat.QR_CODE], TryHarder = true },
        };
    }

    protected override void OnDisabled()
    {
        camTexture?.Stop();
        camTexture?.Destroy();
        camTexture = null;
        // Lets go of the feed that was just destroyed, so that the display does not go on pointing
        // at it.
        cameraDisplay.Texture = null;
    }

    protected override void OnDestroyed() => codeInput.OnSubmit -= CodeSubmitted;

    protected override void OnFrame()
    {
        if (camTexture is not { IsPlaying: true } camera || barcodeReader is null)
            return;

        // Without a new picture the field is selected and let go, so that it keeps its look of being filled by the camera.
        if (!Device.IsMobile && !camera.HasNewPicture)
        {
            WidgetInput.Selected = codeInput.SceneObject;
            WidgetInput.Selected = null;
        }

        // The buffer follows the size that the camera really delivers, not the requested one, and
        // is reused until that changes. A 256 by 256 picture takes 256 * 256 * 4 = 262144 bytes.
        if (camPixels is null || camera.Width != cachedWidth || camera.Height != cachedHeight)
            (cachedWidth, cachedHeight, camPixels) = (camera.Width, camera.Height, new byte[camera.Width * camera.Height * BytesPerPixel]);
        readPicture(camera, camPixels);

        try
        {
            // A picture without a code gives no match and leaves ScannedCode as it was, so a found
            // code stays in the field after it leaves the view.
            if (
                barcodeReader.Decode(
                    new RGBLuminanceSource(camPixels, cachedWidth, cachedHeight, RGBLuminanceSource.BitmapFormat.RGBA32)
                ) is
                { Text: { } text }
            )
                ScannedCode = text;
        }
        catch (Exception exception) when (exception is ReaderException or ArgumentException)
        {
            // A picture that cannot be read is like one without a code: the next picture is tried.
        }
    }

    /// <summary>The texture holds its bottom row first; the reader gets the rows from the top.</summary>
    private static void readPicture(CameraFeed camera, byte[] pixels)
    {
        var rowBytes = camera.Width * BytesPerPixel;
        var raw = camera.RawData;
        // With 256 rows of 1024 bytes, row 0 lands at byte 255 * 1024 = 261120 and row 255 at byte
        // 0.
        for (var row = 0; row < camera.Height; row++)
            raw.Slice(row * rowBytes, rowBytes).CopyTo(pixels.AsSpan((camera.Height - 1 - row) * rowBytes));
    }

    private void CodeSubmitted(string text, FTPInputField? source) => ScannedCode = "";
}
