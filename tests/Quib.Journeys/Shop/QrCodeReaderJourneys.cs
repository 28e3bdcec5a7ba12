using ZXing;
using ZXing.QrCode;
using static Quib.Journeys.Shop.CodeRedemptionSteps;
using static Quib.Journeys.Shop.ShopSteps;

namespace Quib.Journeys.Shop;

/// <summary>The Redeem codes screen's reader: a QR code held up to the camera, and no camera to be found or one unplugged.</summary>
public sealed class QrCodeReaderJourneys
{
    private const int QrSide = 320;

    [Fact]
    public void A_QR_code_held_up_to_the_camera_fills_the_field_and_enters_its_code() =>
        Journey.Play(
            player =>
            {
                CameraFeed.StillPicture = qrPicture("OWL-NEST-BOX-777");
                SignInAtTheCodes(player);

                player.Click("ScanCode");
                player.WaitUntilShown("Reader");
                var reader = World.FindComponent<JuxQRWebCam>()!;
                player.WaitUntil(() => reader.ScannedCode == "OWL-NEST-BOX-777");
                player.WaitUntilShown("Code found. Press Use this code to add it.");
                player.Wait(0.3f);
                player.Screenshot("code-qr");
                AssertInLine("CameraWell", "UseScannedCode");

                player.Click("UseScannedCode");
                WaitFor(player, "OWL-NEST-BOX-777", RedemptionCode.Status.Valid);
                player.WaitUntilShown(ProductName(Entered("OWL-NEST-BOX-777")!));
                player.Click("Claim");
                player.WaitUntilShown("ReceivedItems");
                // See in collection leads from here too to the collection's packs tab, where the box waits to be opened.
                player.SeeInCollection();
                Assert.Null(Finder.FindOrThrow<FHWDataManager>().Get(GoToCollectionModel.Name));
            },
            ShopScreens
        );

    [Fact]
    public void Without_a_camera_the_reader_waits_a_moment_for_one_and_then_says_that_there_is_none() =>
        Journey.Play(
            player =>
            {
                SignInAtTheCodes(player);
                Assert.Empty(CameraFeed.CameraNames);

                player.Click("ScanCode");
                // The player may be granting the game the camera: it looks for one for a few seconds before it says so.
                // Meanwhile the button rests and a turning sign says that it looks.
                player.WaitUntilShown("Looking for a camera…");
                Assert.False(World.Find("ScanCode")!.RequireComponent<ImageButton>().IsEnabled);
                player.Wait(1f);
                player.Screenshot("code-looking-for-camera");
                player.Wait(1f);
                Assert.False(player.Sees("Reader"));
                Assert.False(player.Sees("No camera"));
                player.WaitUntilShown("No camera");
                Assert.False(player.Sees("Looking for a camera…"));
                Assert.True(World.Find("ScanCode")!.RequireComponent<ImageButton>().IsEnabled);
                player.WaitForText("No camera could be found. Connect one, or type the code in instead.");
                player.Wait(0.5f);
                player.Screenshot("code-no-camera");
                player.Click("OK");
                player.WaitUntilGone("No camera");
                Assert.False(player.Sees("Reader"));

                // Typing a code still works.
                Enter(player, "FERN-LANT-ERN1");
                WaitFor(player, "FERN-LANT-ERN1", RedemptionCode.Status.Valid);

                // A camera plugged in is used; unplugged while it reads, its picture gives way to a sentence.
                CameraFeed.StillPicture = Texture.Solid(Color.White);
                player.Click("ScanCode");
                player.WaitUntilShown("Reader");
                Assert.False(player.Sees("No camera is connected."));
                CameraFeed.StillPicture = null;
                player.WaitUntilShown("No camera is connected.");
                player.WaitUntilGone("Hold the QR code up to the camera.");
                player.Wait(0.3f);
                player.Screenshot("code-camera-unplugged");
            },
            ShopScreens
        );

    /// <summary>A printed QR code: black modules on white, its top row at the top of the picture.</summary>
    private static Texture qrPicture(string text)
    {
        var writer = new BarcodeWriterPixelData
        {
            Format = BarcodeFormat.QR_CODE,
            Options = new QrCodeEncodingOptions
            {
                Width = QrSide,
                Height = QrSide,
                Margin = 2,
            },
        };
        var code = writer.Write(text);
        var texture = new Texture(code.Width, code.Height);
        var pixels = new Color32[code.Width * code.Height];
        for (var row = 0; row < code.Height; row++)
        for (var column = 0; column < code.Width; column++)
        {
            // The writer's pixels are blue, green, red and alpha, top row first; the texture's rows run from the bottom.
            var at = (row * code.Width + column) * 4;
            pixels[(code.Height - 1 - row) * code.Width + column] = new Color32(
                code.Pixels[at + 2],
                code.Pixels[at + 1],
                code.Pixels[at],
                byte.MaxValue
            );
        }
        texture.SetPixels(pixels);
        return texture;
    }
}
