using jux.shop;
using Quib.Engine.Platform;
using Quib.Journeys.Social;
using Quib.LocalServer.Notices;
using ZXing;
using ZXing.QrCode;

namespace Quib.Journeys.Shop;

/// <summary>Redeeming codes: typed in or shown to the camera, checked as they come, claimed together.</summary>
public sealed partial class CodeRedemptionJourneys
{
    private const int QrSide = 320;

    private static readonly JourneyOptions Shop = new() { ScreenFolder = "shop" };

    private static CodeRedemptionListDataSource codes() => World.FindComponent<CodeRedemptionListDataSource>()!;

    private static RedemptionCode? entered(string code) =>
        codes().Codes.FirstOrDefault(each => RedemptionCodeFormat.UnformatCode(each.code) == RedemptionCodeFormat.UnformatCode(code));

    /// <summary>Signs in and opens the Redeem codes screen from the shop's menu.</summary>
    private static void signInAtTheCodes(Player player)
    {
        player.SignIn("Wren");
        player.Click("Store");
        player.Click(Target.Inside("Menu", "Redeem codes"));
        player.WaitUntil(() =>
            SceneLoader.ActiveScene == SceneNames.ShopCodeRedemption && World.FindComponent<CodeRedemptionListDataSource>() is not null
        );
    }

    /// <summary>Clicks the code field and enters the code by Return, after which the field keeps the keyboard for the next one.</summary>
    private static void enterTheFirst(Player player, string code)
    {
        player.Click("CodeField");
        player.Type(code);
        player.Press(Key.Return);
    }

    private static void enter(Player player, string code)
    {
        player.Type("CodeField", code);
        player.Press(Key.Return);
    }

    private static void waitFor(Player player, string code, RedemptionCode.Status status) =>
        player.WaitUntil(() => entered(code)?.CurrentStatus == status, what: $"{code} becomes {status}");

    private static string productName(RedemptionCode code) => code.ItemDisplayText;

    /// <summary>In the choice of the boosters' filling: ticks that it is for all of them, pictures it, and chooses creatures.</summary>
    private static void fillEveryBoosterWithCreatures(Player player, BoosterPackChoiceDataSource choice, string picture)
    {
        player.Click("ForAll");
        player.WaitUntil(() => choice.doThisForAll.IsChecked);
        player.Wait(0.3f);
        player.Screenshot(picture);
        player.Click("Creatures");
    }

    /// <summary>
    /// The left panel's side stands as the codes' side does, with no band of bare panel above it: its first piece's top in line with
    /// the code field's, its button's foot in line with Claim's.
    /// </summary>
    private static void assertInLine(string top, string foot)
    {
        static ScreenRect rect(string name) => RayUtil.WidgetScreenRect(World.Find(name)!.Transform);
        var (first, button, field, claim) = (rect(top), rect(foot), rect("CodeField"), rect("Claim"));
        Assert.True(MathF.Abs(first.Top - field.Top) < 2f, $"{top} {first} stands apart from the code field {field}");
        Assert.True(MathF.Abs(button.Bottom - claim.Bottom) < 2f, $"{foot} {button} stands apart from Claim {claim}");
    }

    [Fact]
    public void Codes_are_checked_as_they_are_typed_refused_ones_say_why_and_a_claim_delivers_the_rest() =>
        Journey.Play(
            player =>
            {
                signInAtTheCodes(player);
                Assert.True(player.Sees("The codes that you enter appear here, with what each one gives."));
                Assert.False(player.CanClick("Claim"));

                enter(player, "fern-lant-ern1");
                waitFor(player, "FERN-LANT-ERN1", RedemptionCode.Status.Valid);
                var booster = productName(entered("FERN-LANT-ERN1")!);
                player.WaitUntilShown(booster);
                player.WaitUntilShown("FERN-LANT-ERN1");

                // One account may claim two codes of the spring offer: the third is refused before anything is sent.
                enter(player, "SPRGSEED0001");
                enter(player, "SPRG-SEED-0002");
                enter(player, "sprg-seed-0003");
                waitFor(player, "SPRG-SEED-0003", RedemptionCode.Status.Invalid);
                waitFor(player, "SPRG-SEED-0002", RedemptionCode.Status.Valid);
                Assert.Equal(L.LT(CodeRedemptionListDataSource.LIMITREACHEDERROR), entered("SPRG-SEED-0003")!.FailStatusReason);

                enter(player, "MOSS-GROV-DECK");
                waitFor(player, "MOSS-GROV-DECK", RedemptionCode.Status.Valid);
                enter(player, "OLDL-EAFS-2024");
                enter(player, "ABCD-EFGH-JKLM");
                waitFor(player, "OLDL-EAFS-2024", RedemptionCode.Status.Invalid);
                waitFor(player, "ABCD-EFGH-JKLM", RedemptionCode.Status.Invalid);
                player.WaitUntilShown("This code has expired.");
                player.WaitUntilShown("There is no such code. Check the letters and try again.");

                // The same code in other letters and without its dashes is the same code.
                enter(player, "FERNLANTERN1");
                player.WaitUntilShown("You have entered this code already.");
                player.Click("OK");
                player.WaitUntilGone("You have entered this code already.");
                Assert.Equal(7, codes().Codes.Count);
                player.Wait(0.5f);
                player.Screenshot("code");
                assertInLine("HowTo", "ScanCode");
                // A refusal's reason is a sentence, and it is read at its own size.
                player.Stage.CheckTextSizes();

                // Leaving with codes that are ready asks first; staying keeps them.
                player.Click("Store");
                player.Click(Target.Inside("Menu", "Shop"));
                player.WaitUntilShown("Some of your codes are ready but not claimed yet. Leave them behind?");
                player.Click("Cancel");
                player.WaitUntilGone("Some of your codes are ready but not claimed yet. Leave them behind?");
                Assert.Equal(SceneNames.ShopCodeRedemption, SceneLoader.ActiveScene);
                // The menu made way for the question.
                player.WaitUntilGone("MenuShield");

                player.Click("Claim");
                player.WaitUntilShown("ReceivedItems");
                var received = World.FindComponent<ProductsReceivedDataSource>()!;
                // Three boosters share a tile; the theme deck has its own.
                player.WaitUntil(() => received.ReceivedItems.Select(item => item.receivedCount).Order().SequenceEqual([1, 3]));
                player.WaitForThePictures();
                Assert.Empty(codes().Codes);
                Assert.False(World.FindComponent<CodeRedemptionListDataSource>()!.changeAllCheck.IsChecked);
                player.Wait(0.5f);
                player.Screenshot("code-claimed");
                player.Click("Confirm");
                player.WaitUntilGone("ReceivedItems");
                // The theme deck is the account's first: the guide announces it, and closing that keeps the player here.
                player.WaitUntilShown(L.LT("tutorial.nux.firstdeck.title")!);
                player.WaitForThePictures();
                player.Screenshot("first-deck");
                player.Stage.CheckTextSizes();
                player.Click("CloseTutorial");
                player.WaitUntilGone("TutorialDialog");

                // A claimed code cannot be claimed again.
                enter(player, "FERN-LANT-ERN1");
                waitFor(player, "FERN-LANT-ERN1", RedemptionCode.Status.Invalid);
                player.WaitUntilShown("You have already redeemed this code.");

                // With nothing ready the player leaves without a question: Escape goes home at once, also while the code field has
                // the keyboard.
                player.Click("CodeField");
                Assert.True(player.IsTypingIn("CodeField"));
                player.Press(Key.Escape);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);
            },
            Shop
        );

    [Fact]
    public void Codes_typed_one_after_another_each_ended_by_Return_are_all_entered() =>
        Journey.Play(
            player =>
            {
                signInAtTheCodes(player);

                // The field is clicked once; after each Return it is empty and still has the keyboard, even while the code before
                // is still being checked.
                enterTheFirst(player, "FERN-LANT-ERN1");
                Assert.True(player.IsTypingIn("CodeField"));
                // Spaces between the groups, as a letter prints them, are no part of the code; a blank entry is no code.
                player.Type("moss grov deck ");
                player.Press(Key.Return);
                player.Type("   ");
                player.Press(Key.Return);
                player.Type("OLDLEAFS2024");
                player.Press(Key.Return);
                // A code of sixteen characters pasted with the space that came before it in a letter keeps all sixteen.
                Clipboard.SetText(" OWL-NEST-BOX-777 \n");
                player.Press(Key.LeftControl, Key.V);
                player.Press(Key.Return);

                waitFor(player, "FERN-LANT-ERN1", RedemptionCode.Status.Valid);
                waitFor(player, "MOSS-GROV-DECK", RedemptionCode.Status.Valid);
                waitFor(player, "OLDL-EAFS-2024", RedemptionCode.Status.Invalid);
                waitFor(player, "OWL-NEST-BOX-777", RedemptionCode.Status.Valid);
                Assert.Equal(4, codes().Codes.Count);
                Assert.True(player.IsTypingIn("CodeField"));
                Assert.Equal("", World.FindComponent<CodeRedemptionListDataSource>()!.manualCodeInput.Text);
                player.WaitUntilShown("This code has expired.");
                player.Wait(0.5f);
                player.Screenshot("codes-in-a-row");
                assertInLine("HowTo", "ScanCode");
            },
            Shop.Sized(1024, 768)
        );

    [Fact]
    public void Return_closes_the_word_that_a_code_is_entered_already_and_the_field_then_takes_the_next_code() =>
        Journey.Play(
            player =>
            {
                signInAtTheCodes(player);

                enterTheFirst(player, "FERN-LANT-ERN1");
                player.Type("fernlantern1");
                player.Press(Key.Return);
                player.WaitUntilShown("You have entered this code already.");
                // Read and answered by Return: the field beneath the word keeps no keyboard that would swallow it.
                player.Wait(0.5f);
                player.Press(Key.Return);
                player.WaitUntilGone("You have entered this code already.");
                player.WaitUntil(() => player.IsTypingIn("CodeField"), what: "the code field has the keyboard again");
                player.Type("MOSS-GROV-DECK");
                player.Press(Key.Return);
                waitFor(player, "MOSS-GROV-DECK", RedemptionCode.Status.Valid);
                Assert.Equal(2, codes().Codes.Count);
            },
            Shop
        );

    [Fact]
    public void A_QR_code_held_up_to_the_camera_fills_the_field_and_enters_its_code() =>
        Journey.Play(
            player =>
            {
                CameraFeed.StillPicture = qrPicture("OWL-NEST-BOX-777");
                signInAtTheCodes(player);

                player.Click("ScanCode");
                player.WaitUntilShown("Reader");
                var reader = World.FindComponent<JuxQRWebCam>()!;
                player.WaitUntil(() => reader.ScannedCode == "OWL-NEST-BOX-777");
                player.WaitUntilShown("Code found. Press Use this code to add it.");
                player.Wait(0.3f);
                player.Screenshot("code-qr");
                assertInLine("CameraWell", "UseScannedCode");

                player.Click("UseScannedCode");
                waitFor(player, "OWL-NEST-BOX-777", RedemptionCode.Status.Valid);
                player.WaitUntilShown(productName(entered("OWL-NEST-BOX-777")!));
                player.Click("Claim");
                player.WaitUntilShown("ReceivedItems");
                // See in collection leads from here too to the collection's packs tab, where the box waits to be opened.
                player.SeeInCollection();
                Assert.Null(Finder.FindOrThrow<FHWDataManager>().Get(GoToCollectionModel.Name));
            },
            Shop
        );

    [Fact]
    public void Without_a_camera_the_reader_waits_a_moment_for_one_and_then_says_that_there_is_none() =>
        Journey.Play(
            player =>
            {
                signInAtTheCodes(player);
                Assert.Empty(CameraFeed.CameraNames);

                player.Click("ScanCode");
                // The player may be granting the game the camera: it looks for one for a few seconds before it says so.
                player.Wait(2f);
                Assert.False(player.Sees("Reader"));
                Assert.False(player.Sees("No camera"));
                player.WaitUntilShown("No camera");
                player.WaitForText("No camera could be found. Connect one, or type the code in instead.");
                player.Wait(0.5f);
                player.Screenshot("code-no-camera");
                player.Click("OK");
                player.WaitUntilGone("No camera");
                Assert.False(player.Sees("Reader"));

                // Typing a code still works.
                enter(player, "FERN-LANT-ERN1");
                waitFor(player, "FERN-LANT-ERN1", RedemptionCode.Status.Valid);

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
            Shop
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

    [Fact]
    public void When_the_server_closes_codes_the_screen_says_so_and_leads_home_and_its_entry_can_no_longer_be_pressed() =>
        Journey.Play(
            player =>
            {
                signInAtTheCodes(player);
                var server = player.Stage.Server;

                server.Change(() => server.Service<FeatureSwitches>().Set(FeatureWire.CodeRedemption, open: false));
                player.WaitUntilShown("Codes unavailable");
                player.WaitUntilShown("This part of the game is closed for now. Please come back later.");
                player.Click("OK");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);

                player.Click("Store");
                player.WaitUntilShown("Redeem codes");
                Assert.False(player.CanClick(Target.Inside("Menu", "Redeem codes")));
                player.Wait(0.6f);
                player.Screenshot("codes-closed");
            },
            Shop
        );

    [Fact]
    public void Boosters_whose_filling_the_player_chooses_ask_once_for_all_and_open_as_chosen() =>
        Journey.Play(
            player =>
            {
                signInAtTheCodes(player);
                enter(player, "PICK-APAC-KTWO");
                waitFor(player, "PICK-APAC-KTWO", RedemptionCode.Status.Valid);
                // The code's row says that it gives two boosters.
                var row = productName(entered("PICK-APAC-KTWO")!);
                Assert.EndsWith(" ×2", row, StringComparison.Ordinal);
                player.WaitUntilShown(row);
                player.Wait(0.5f);
                player.Screenshot("code-two-boosters");
                player.Stage.CheckTextSizes();
                player.Click("Claim");

                player.WaitUntilShown("BoosterChoice");
                player.WaitUntilShown("Fill your booster");
                var choice = World.FindComponent<BoosterPackChoiceDataSource>()!;
                var boosters = choice.Model.count;
                // The code's two boosters wait for the choice; the boosters of that set that a new account starts with stay its own.
                var booster = choice.Model.itemID;
                var ownBoosters = CollectionModel.Instance.OwnedCount(booster) - 2;
                Assert.True(ownBoosters > 0);
                Assert.Equal(2, boosters);
                fillEveryBoosterWithCreatures(player, choice, "pack-choice");

                // Every booster opens at once, and the cards that they held show together, most of them creatures.
                player.WaitUntilShown("ReceivedItems", seconds: 40f);
                var received = World.FindComponent<ProductsReceivedDataSource>()!;
                player.WaitUntil(() => received.ReceivedItems.Sum(item => item.receivedCount) == boosters * 10);
                var cards = Finder.FindOrThrow<ArchetypesUtil>();
                var creatures = received
                    .ReceivedItems.Where(item => cards.GetArchetype(item.Item.ArchetypeID)?.IsVexling() == true)
                    .Sum(item => item.receivedCount);
                Assert.True(creatures * 2 > boosters * 10, $"{creatures} of {boosters * 10} cards are creatures");
                Assert.Null(World.FindComponent<BoosterPackChoiceDataSource>());
                Assert.Equal(ownBoosters, CollectionModel.Instance.OwnedCount(booster));
                player.Click("Confirm");
                player.WaitUntilGone("ReceivedItems");
            },
            Shop
        );

    [Theory]
    [InlineData(SceneNames.LandingPage)]
    [InlineData(SceneNames.Collection)]
    public void Boosters_whose_filling_the_player_left_unchosen_ask_for_it_again_when_their_delivery_is_viewed_from_the_inbox(
        string screen
    ) =>
        Journey.Play(
            player =>
            {
                var (booster, ownBoosters) = claimTwoBoostersToChooseFor(player);

                // The player leaves without choosing; back later, the delivery waits in the inbox and viewing it asks again.
                new LogoutCommand().Execute();
                player.Launch();
                player.SubmitCredentials("Wren");
                player.WaitUntil(() => Notifications.Find() is { Initialized: true, All.Count: 1 }, seconds: 30f);
                player.Wait(1f);
                Assert.False(player.Sees("Fill your booster"));
                if (screen == SceneNames.Collection)
                {
                    player.Click("CollectionTile");
                    player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection, seconds: 20f);
                }
                var choice = viewFromTheInbox(player, L.LT("social.notification.ProductsFulfilled")!);
                Assert.Equal(2, choice.Model.count);
                fillEveryBoosterWithCreatures(player, choice, $"pack-choice-from-the-inbox-{screen}");

                // Both open as chosen and show what they held; the player's own boosters of the set stay theirs, and neither the
                // delivery nor the opening is left in the inbox.
                player.WaitUntilShown("ReceivedItems", seconds: 40f);
                var received = World.FindComponent<ProductsReceivedDataSource>()!;
                player.WaitUntil(() => received.ReceivedItems.Sum(item => item.receivedCount) == 20);
                player.WaitForThePictures();
                player.Screenshot($"pack-choice-from-the-inbox-opened-{screen}");
                player.Click("Confirm");
                player.WaitUntilGone("ReceivedItems");
                player.WaitUntil(() => Notifications.Find().All.Count == 0, seconds: 20f);
                player.WaitUntil(() => CollectionModel.Instance.OwnedCount(booster) == ownBoosters, seconds: 20f);
            },
            Shop with
            {
                Variant = screen,
            }
        );
}
