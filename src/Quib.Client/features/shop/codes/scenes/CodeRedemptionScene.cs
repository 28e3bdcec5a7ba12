using jux.code.jux.shopCodeRedemption;

namespace jux.shop;

/// <summary>
/// The codes screen: on the left how codes are entered, and the QR reader in place of the how-to while it runs; on the right the field
/// that takes a typed code, the entered codes with what each grants, and the button that claims the chosen ones.
/// </summary>
public static class CodeRedemptionScene
{
    private const float LeftWidth = 400f;
    private const float RightWidth = 780f;
    private const float PageHeight = 600f;
    private const float TextWidth = LeftWidth - 2f * Space.Large;
    private const float FieldWidth = 460f;
    private const float RowWidth = RightWidth - 2f * Space.Large - 8f;
    private const float RowHeight = 48f;
    private const float CodeWidth = 200f;

    // The rest of the row, beside the box, the code, the sign, the gaps between them and a margin at either end.
    private const float ItemWidth = RowWidth - CodeWidth - 2f * ControlSize.Smallest - 5f * Space.Medium;
    private const float ListHeight = 7f * (RowHeight + 2f);
    private const float SortWidth = 150f;
    private const float CameraSide = 256f;
    private const float ClaimWidth = 220f;
    private const float HowToIconSize = 56f;

    [Scene(SceneNames.ShopCodeRedemption)]
    public static SceneObject Build()
    {
        var manual = Ui.InputField("CodeField", "shop.redeemcodes.field", FieldWidth, Icons.Code).Get(out FTPInputField manualInput);
        manualInput.MaxChars = 16;
        var add = Ui.PrimaryButton("shop.redeemcodes.add", ControlSize.ButtonWidth, Icons.Plus).Named("AddCode").Submitting(manualInput);
        var list = Ui.List("Codes", ListHeight, Row()).Get(out ListView listView);
        var all = Ui.Toggle("shop.redeemcodes.all", SortWidth).Named("AllCodes").Get(out CheckBox allCheck);
        var source = new CodeRedemptionListDataSource
        {
            manualCodeInput = manualInput,
            list = listView,
            changeAllCheck = allCheck,
        };
        var sortCodes = Ui.QuietButton("shop.redeemcodes.sort.code", SortWidth, Icons.Sort).Named("SortByCode").OnClick(source.SortCodes);
        var sortItems = Ui.QuietButton("shop.redeemcodes.sort.item", SortWidth, Icons.Sort).Named("SortByItem").OnClick(source.SortItems);
        var claim = Ui.PrimaryButton("shop.redeemcodes.claim", ClaimWidth, Icons.Gift)
            .Named("Claim")
            .OnClick(source.ClaimNowClicked)
            .With(new SetButtonStatusFromCodeList { codeList = source });
        var empty = Ui.EmptyState(Icons.Code, "shop.redeemcodes.empty").Named("NoCodes").KeptCentred();

        var codesSide = Ui.Column(
                Space.Medium,
                Ui.Row(Space.Medium, manual, add),
                Ui.Spread(RowWidth, all, Ui.Row(Space.Medium, sortCodes, sortItems)),
                Ui.Stack(
                    list.ReachingDown()
                        .With(
                            source,
                            new EmptyCodeListNotice
                            {
                                codeList = source,
                                notice = empty,
                                actingOnCodes =
                                [
                                    .. new[] { all, sortCodes, sortItems }.Select(part => part.RequireComponent<ImageButton>()),
                                ],
                            }
                        ),
                    empty
                ),
                claim.KeptDown()
            )
            .UnderHeader();
        var height = Ui.SizeOf(codesSide).Y;
        var reader = Reader(height, out source.qrReaderInput, out var readerItems);
        var scan = Ui.Button("shop.redeemcodes.scan", 240f, Icons.Camera).Named("ScanCode");
        // Beside the button while the game looks for a camera, which may take a few seconds where the player is asked to allow one.
        var searching = Ui.Row(Space.Small, Ui.Spinner(ControlSize.Height * 0.6f), Ui.Caption("shop.redeemcodes.searching"))
            .Named("LookingForCamera");
        var guide = Filling(height, HowTo(), Ui.Column(Space.Small, searching, scan)).Named("Guide");
        scan.With(
            new StartQRReaderButton
            {
                itemsEnabledWithReader = [.. readerItems],
                itemsDisabledByReader = [guide],
                searching = searching,
            }
        );
        var left = Ui.Panel(LeftWidth, PageHeight, guide, reader).ReachingDown();
        var right = Ui.Panel(RightWidth, PageHeight, codesSide).ReachingDown();
        return Ui.Screen(
            SceneNames.ShopCodeRedemption,
            Ui.Row(Space.Large, Pivot.Top, left, right).At(0f, -ControlSize.HeaderHeight / 2f).UnderHeader(),
            new SceneObject("Answers").With(new CodeRedemptionMediator { dataSource = source }),
            new SceneObject("Leaving").With(new ExitCodeRedemptionHandler { codeList = source }),
            // The menu's entry exists only while its menu is open; this one hears of the feature closing while the screen shows.
            new SceneObject("FeatureSwitch").With(new RedeemCodesMediator()),
            new SceneObject("Deliveries").With(new NotificationConsumer { NotificationType = nameof(ProductsFulfilled) }),
            new SceneObject("Openings").With(
                new NotificationConsumer { NotificationType = nameof(ProductsOpened), BlockOnProductOpening = false }
            ),
            // Escape leaves at once, also while the player is typing a code.
            Ui.NavigationBar(evenWhileTyping: true)
        );
    }

    /// <summary>
    /// A side of the left panel as tall as the codes' side beside it: its texts from the top, in line with the code field, and its
    /// button at the foot, in line with Claim, also in a taller window.
    /// </summary>
    private static SceneObject Filling(float height, SceneObject top, SceneObject foot) =>
        Ui.Column(
                0f,
                top,
                Ui.Box("Room", Ui.SizeOf(top).X, MathF.Max(Space.Huge, height - Ui.SizeOf(top).Y - Ui.SizeOf(foot).Y)),
                foot.KeptDown()
            )
            .UnderHeader();

    /// <summary>Six texts, found by their names.</summary>
    private static SceneObject HowTo() =>
        Ui.Column(
                Space.Small,
                Pivot.Left,
                Ui.Icon(Icons.Gift, HowToIconSize, Palette.Brass),
                Ui.Heading(null, TextWidth, Pivot.Left).Named(RedeemCodesHowToView.HeaderPath),
                Ui.Body(null, TextWidth, lines: 3, Pivot.Left).Named(RedeemCodesHowToView.BodyPath),
                Ui.Box("Gap", TextWidth, Space.Small),
                Ui.Text(null, TextLook.Strong, TextWidth, align: Pivot.Left).Named(RedeemCodesHowToView.ManualHeaderPath),
                Ui.Body(null, TextWidth, lines: 3, Pivot.Left).Named(RedeemCodesHowToView.ManualBodyPath),
                Ui.Box("Gap", TextWidth, Space.Small),
                Ui.Text(null, TextLook.Strong, TextWidth, align: Pivot.Left).Named(RedeemCodesHowToView.QrHeaderPath),
                Ui.Body(null, TextWidth, lines: 3, Pivot.Left).Named(RedeemCodesHowToView.QrBodyPath)
            )
            .Named("HowTo")
            .With(new RedeemCodesHowToView());

    /// <summary>The camera's picture, what the reader is doing, the code that it read and the button that enters it.</summary>
    private static SceneObject Reader(float height, out FTPInputField input, out SceneObject[] items)
    {
        var picture = Ui.Picture(null, CameraSide, CameraSide).Named("CameraPicture").Get(out TextureWidget display);
        var noCamera = Ui.Box(
                "NoCamera",
                CameraSide,
                CameraSide,
                Ui.Sprite(Sprites.Well, CameraSide, CameraSide),
                Ui.Column(
                    Space.Small,
                    Ui.Icon(Icons.Camera, 48f, Palette.MutedText),
                    Ui.Text("shop.redeemcodes.qr.nocamera", TextLook.Muted, CameraSide - Space.Large, lines: 2)
                )
            )
            .Inactive();
        var status = Ui.Text(null, TextLook.Body, TextWidth, lines: 2).Named("ReaderStatus").Get(out JuxFTPTextArea statusLabel);
        var field = Ui.InputField("ScannedCode", "shop.redeemcodes.qr.field", TextWidth).Get(out input);
        var use = Ui.PrimaryButton("shop.redeemcodes.qr.use", 240f, Icons.Check).Named("UseScannedCode").Get(out ImageButton submit);
        use.Submitting(input);
        var camera = new JuxQRWebCam
        {
            cameraDisplay = display,
            codeInput = input,
            statusLabel = statusLabel,
            submitButton = submit,
        };
        var reader = Filling(
                height,
                Ui.Column(
                    Space.Medium,
                    Ui.Stack(
                        Ui.Sprite(Sprites.Well, CameraSide + Space.Small, CameraSide + Space.Small).Named("CameraWell"),
                        picture,
                        noCamera
                    ),
                    status
                ),
                Ui.Column(Space.Medium, field, use)
            )
            .Named("Reader")
            .With(
                camera,
                new SetActiveFromQRCamDisconnected
                {
                    activeItemsOnDisconnected = [noCamera],
                    inactiveObjectsOnDisconnected = [picture, status],
                }
            )
            .Inactive();
        items = [reader];
        return reader;
    }

    /// <summary>A code: the box that chooses it, its text, what it grants or why not, and a sign when it is refused.</summary>
    private static SceneObject Row()
    {
        var toggle = Ui.Toggle(null, ControlSize.Smallest).Named("Choose").Get(out CheckBox check);
        var code = Ui.Text(null, TextLook.Strong, CodeWidth, align: Pivot.Left).Named("Code").Get(out JuxFTPTextArea codeLabel);
        // Why a code was refused can take a sentence, which wraps onto a second line.
        var item = Ui.Text(null, TextLook.Body, ItemWidth, lines: 2, align: Pivot.Left).Named("Item").Get(out JuxFTPTextArea itemLabel);
        var refused = Ui.Icon(Icons.Warning, ControlSize.Icon, Palette.Danger).Named("Refused");
        var background = Ui.Sprite(Sprites.RowLight, RowWidth, RowHeight)
            .Named("Background")
            .Get(out SpriteWidget backgroundSprite)
            .At(0f, 0f, -0.5f);
        var cell = new AlternatingBackgroundRenderer
        {
            Identifier = CodeRedemptionListDataSource.CellIdentifier,
            backgroundSprite = backgroundSprite,
        };
        return Ui.ListRow(
                cell,
                RowWidth,
                RowHeight,
                background,
                // In front of the row's background.
                Ui.Row(Space.Medium, toggle, code, item, Ui.Box("Sign", ControlSize.Smallest, ControlSize.Smallest, refused))
                    .At(0f, 0f, -1f)
            )
            .With(
                new CodeRedemptionListCellRenderer
                {
                    codeText = codeLabel,
                    itemText = itemLabel,
                    claimCheckbox = check,
                    invalidIcon = refused,
                    background = cell,
                }
            );
    }
}
