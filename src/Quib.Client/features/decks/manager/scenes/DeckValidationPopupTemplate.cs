/*
 * Builds the dialog that explains whether a deck is valid, format by format. Each category gets a
 * page of check rows and a tab that is tied to that page, and the rows of all pages share one info
 * panel below them for the wording and cards of a check. The view and the info panel are created
 * before the parts that refer to them, and their own fields are filled in once the widgets exist.
 * Pages must be built and lined up before the tabs, which take them by index. Which marks,
 * pictures and texts show is left to the components that receive them here.
 */
using static jux.decks.DeckValidationPopupButton;

namespace jux.decks;

/// <summary>The validation popup: the deck's box and name, a tab for each format group, and a row for each check of that group.</summary>
public static class DeckValidationPopupTemplate
{
    /// <summary>
    /// Five tabs, each wide enough for the longest format's name in every language beside the mark that says whether the deck passes.
    /// </summary>
    private const float TabWidth = 164f;

    /// <summary>The room at a tab's right end for its mark, which the tab's name keeps clear of.</summary>
    private const float MarkRoom = Space.Medium + ControlSize.SmallIcon;

    /// <summary>
    /// The 5 is the number of entries in categories; a further category needs a wider dialog, or
    /// its tab overruns the row.
    /// </summary>
    private const float Width = 5f * TabWidth + 2f * Space.Huge;
    /// <summary>
    /// The room between the side margins, 5 × 164 = 820, which the row of tabs fills exactly and
    /// the check rows and info panel take as their width.
    /// </summary>
    private const float Inner = Width - 2f * Space.Huge;
    private const float RowHeight = 36f;
    private const float BoxSize = 72f;
    private const float InfoHeight = 120f;
    private const float InfoBarRoom = 16f;

    /// <summary>The share of the format pages' card window that the Unlimited page's takes.</summary>
    private const float UnlimitedShare = 0.8f;

    /// <summary>
    /// The order here is the order of the tabs from left to right, and also the index that pairs a
    /// tab with its page.
    /// </summary>
    private static readonly (DeckValidationCategories Category, string Key)[] categories =
    [
        (DeckValidationCategories.Theme, DeckManagerTexts.TabTheme),
        (DeckValidationCategories.Standard, DeckManagerTexts.TabModified),
        (DeckValidationCategories.Expanded, DeckManagerTexts.TabExpanded),
        (DeckValidationCategories.Legacy, DeckManagerTexts.TabLegacy),
        (DeckValidationCategories.Unlimited, DeckManagerTexts.TabUnlimited),
    ];

    /// <summary>
    /// The checks that the Standard, Expanded, Legacy and Unlimited pages have in common, each with
    /// its wording for a pass and for a failure. The Theme page does not use them.
    /// </summary>
    private static readonly (DeckValidationTypes Type, string Valid, string Invalid)[] formatChecks =
    [
        (DeckValidationTypes.SixtyCards, DeckManagerTexts.SixtyValid, DeckManagerTexts.SixtyInvalid),
        (DeckValidationTypes.BasicVexling, DeckManagerTexts.BasicValid, DeckManagerTexts.BasicInvalid),
        (DeckValidationTypes.BannedCards, DeckManagerTexts.BannedValid, DeckManagerTexts.BannedInvalid),
        (DeckValidationTypes.UnownedCards, DeckManagerTexts.OwnedValid, DeckManagerTexts.OwnedInvalid),
    ];

    /// <summary>
    /// Puts the dialog together and returns its root, with the view on it. The view's texts and
    /// textures are assigned just before the dialog is made, and its provider once the dialog
    /// carries one.
    /// </summary>
    public static SceneObject Build()
    {
        var view = new DeckValidationPopupView();
        var info = new DeckValidationInfoPanel();
        var infoBox = infoPanel(info);
        // All pages start inactive, and a tab is given its page to show. ToArray matters: the
        // pages are measured, moved and handed to the tabs, so they must be built once and not
        // anew at each pass.
        var pages = categories.Select(category => page(category.Category, info).Inactive()).ToArray();
        // Every page starts at the top of the room that the longest one takes.
        var tallest = pages.Max(page => Ui.SizeOf(page).Y);
        // The stack centres its pages, so a shorter one is raised by half the difference in
        // height. Leaving out the gaps between rows, five rows are 5 × 36 = 180 high and the
        // single Theme row 36, so that page goes up by (180 - 36) / 2 = 72.
        foreach (var page in pages)
            page.Transform.MoveInPlane(new Vector2(0f, (tallest - Ui.SizeOf(page).Y) / 2f));
        var tabs = categories.Select((category, index) => tab(category.Category, category.Key, pages[index], view)).ToArray();
        // The whole picture and the pair of halves lie over each other in the same square; the
        // view gets all three textures and so can fill whichever the deck needs.
        var picture = Ui.Stack(
            boxPicture("DeckBox", BoxSize, out var boxTexture),
            Ui.Row(
                Space.None,
                boxPicture("LeftHalf", BoxSize / 2f, out var leftTexture),
                boxPicture("RightHalf", BoxSize / 2f, out var rightTexture)
            )
        );
        // Return and Escape are bound to the close button, which calls the view's Close as a click
        // does.
        var content = Ui.Column(
            Space.Medium,
            Ui.Row(
                Space.Medium,
                picture,
                Ui.Column(
                    Space.Tiny,
                    Pivot.Left,
                    Ui.Caption(DeckManagerTexts.ValidationTitle, Inner - BoxSize - Space.Medium, align: Pivot.Left),
                    Ui.Text(null, TextLook.Heading, Inner - BoxSize - Space.Medium, align: Pivot.Left)
                        .Named("DeckName")
                        .Get(out JuxFTPTextArea name)
                )
            ),
            Ui.Tabs(tabs),
            Ui.Stack(pages),
            infoBox.With(info),
            Ui.PrimaryButton(DeckManagerTexts.ValidationClose)
                .Named("CloseValidation")
                .OnKey(Key.Return)
                .OnKey(Key.Escape)
                .OnClick(view.Close)
        );
        (view.DeckName, view.DeckTexture, view.LeftDeckTexture, view.RightDeckTexture) = (name, boxTexture, leftTexture, rightTexture);
        // The provider is created by the first With and only then known, so it is set on the view
        // afterwards, once the view is a component of the dialog.
        return Ui.Dialog("DeckValidationPopup", Width, content)
            .With(out SubscriptionProvider provider)
            .With(view)
            .Set<DeckValidationPopupView>(popup => popup.provider = provider)
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// The panel that words a check and lists the cards it names, whose window is shorter for Unlimited; a long list scrolls in it.
    /// </summary>
    private static SceneObject infoPanel(DeckValidationInfoPanel info)
    {
        // A long list of cards scrolls in the panel's window rather than shrinking out of sight.
        var textWidth = Inner - 2f * Space.Huge - InfoBarRoom;
        // Height of the visible text, the panel's 120 less a medium margin above and below.
        var window = InfoHeight - 2f * Space.Medium;
        // The pivot is the top left corner and the position is the window's top left corner, so
        // the text grows downwards from there and the scroll view takes what does not fit.
        var text = Ui.TextArea(null, TextLook.Body, textWidth, lines: 0, Pivot.TopLeft)
            .Named("InfoText")
            .At(-textWidth / 2f, window / 2f, -1f)
            .Inactive()
            .Get(out JuxFTPTextArea infoText);
        var scroll = Ui.ScrollView("InfoScroll", window, Ui.Box("InfoContent", textWidth, window, text)).At(-Space.Medium, 0f, -1f);
        // The background, the text and the close button start inactive, as does the bar further
        // down, so the panel keeps its room in the dialog but looks empty until a check is opened.
        var infoBox = Ui.Box(
            "Info",
            Inner,
            InfoHeight,
            Ui.Sprite(Sprites.Well, Inner, InfoHeight).Named("InfoBackground").Inactive().Get(out Widget background),
            scroll,
            Ui.IconButton(Icons.Close, ControlSize.Smallest, Sprites.QuietButton)
                .Named("CloseInfo")
                .At(Inner / 2f - Space.Large, InfoHeight / 2f - Space.Large, -2f)
                .With(new DeckValidationInfoPanelCloseBehaviour { InfoPanel = info })
                .Inactive()
                .As(out var closeInfo)
        );
        var bar = scroll.GetComponentInChildren<ScrollBar>()!;
        bar.SceneObject.SetActive(false);
        (info.infoText, info.backgroundImage, info.closeButton) = (infoText, background, closeInfo);
        (info.clippingPanel, info.scrollBar) = (scroll.GetComponentInChildren<Panel>()!, bar);
        // The format pages show their cards in the whole window; Unlimited, which checks no format of its own, in a shorter one.
        // Both windows, their background and their bar hang from the same top edge, where the text begins.
        var shorter = window * UnlimitedShare;
        // The height that Unlimited gives up. With a share of 0.8, a window of 100 would become 80
        // and the cut 20.
        var cut = window - shorter;
        // The numbers are the centre's x and y, then width and height; the full window is centred
        // on the scroll view.
        info.expandedClippingRange = new Vector4(0f, 0f, textWidth, window);
        // Raising the centre by half the cut keeps the top edge in place: for a window of 100 the
        // centre is at 10 and the top at 10 + 40 = 50, the same as 100 / 2 for the full window.
        info.unlimitedClippingRange = new Vector4(0f, cut / 2f, textWidth, shorter);
        (info.maxBackgroundWidth, info.maxBackgroundHeight, info.minBackgroundHeight) = (Inner, InfoHeight, InfoHeight - cut);
        (info.expandedScrollBarHeight, info.unlimitedScrollBarHeight) = (window, shorter);
        // Done last, so that later changes between the larger and smaller heights set above move
        // the lower edge only.
        hangFromTop(background);
        hangFromTop(bar.Background);
        return infoBox;
    }

    /// <summary>
    /// Moves a widget's pivot to its top edge without moving the widget, so that a new height is
    /// taken up at the bottom.
    /// </summary>
    private static void hangFromTop(Widget widget)
    {
        // Must be read before the pivot changes and written back after it, because the same
        // position and size mean another area under another pivot.
        var area = widget.Area;
        widget.Pivot = Pivot.Top;
        widget.Area = area;
    }

    /// <summary>
    /// Makes one box picture with its texture loader. Only the width varies: the halves are 36 wide
    /// and 72 high, and side by side they fill the same square as the whole picture.
    /// </summary>
    private static SceneObject boxPicture(string name, float width, out AssetBundleTexture texture)
    {
        var picture = Ui.Picture(null, width, BoxSize).Named(name).Get(out TextureWidget widget);
        texture = new AssetBundleTexture { Texture = widget, RunOnStart = false };
        return picture.With(texture);
    }

    /// <summary>
    /// Makes a category's tab, which controls the given page. Both marks stand at the same spot in
    /// the room kept free at the right end, and the button receives both to choose between. Its
    /// CheckBox is looked up on the finished tab, since that is where Ui.Tab puts it.
    /// </summary>
    private static SceneObject tab(DeckValidationCategories category, string key, SceneObject page, DeckValidationPopupView view) =>
        Ui.Tab(
                key,
                page,
                TabWidth,
                MarkRoom,
                Ui.Icon(Icons.Check, ControlSize.SmallIcon, Palette.Success)
                    .At(TabWidth / 2f - Space.Medium, 0f, -2f)
                    .Named("Valid")
                    .As(out var check),
                Ui.Icon(Icons.Close, ControlSize.SmallIcon, Palette.Danger)
                    .At(TabWidth / 2f - Space.Medium, 0f, -2f)
                    .Named("Invalid")
                    .As(out var cross)
            )
            .Named(category.ToString())
            .With(
                new DeckValidationCategoryButton
                {
                    PopupView = view,
                    ValidationCategory = category,
                    CheckMark = check,
                    CrossMark = cross,
                }
            )
            .Set<DeckValidationCategoryButton>(button => button.ViewControl = button.RequireComponent<CheckBox>());

    /// <summary>
    /// Builds the rows of one category's page. Theme has a single check; Standard, Expanded and
    /// Legacy have the four common checks and then their own format's, five in all.
    /// </summary>
    internal static SceneObject page(DeckValidationCategories category, DeckValidationInfoPanel info)
    {
        // Unlimited falls to the last case and gets the four common checks alone, as would a
        // category that has no case here, so a new category with a check of its own needs its own
        // case.
        List<(DeckValidationTypes Type, string Valid, string Invalid)> checks = category switch
        {
            DeckValidationCategories.Theme =>
            [
                (DeckValidationTypes.ThemeDeck, DeckManagerTexts.ThemeDeckValid, DeckManagerTexts.ThemeDeckInvalid),
            ],
            DeckValidationCategories.Standard =>
            [
                .. formatChecks,
                (DeckValidationTypes.Modified, DeckManagerTexts.FormatValid, DeckManagerTexts.FormatInvalid),
            ],
            DeckValidationCategories.Expanded =>
            [
                .. formatChecks,
                (DeckValidationTypes.Expanded, DeckManagerTexts.FormatValid, DeckManagerTexts.FormatInvalid),
            ],
            DeckValidationCategories.Legacy =>
            [
                .. formatChecks,
                (DeckValidationTypes.Legacy, DeckManagerTexts.FormatValid, DeckManagerTexts.FormatInvalid),
            ],
            _ => [.. formatChecks],
        };
        // Rows stand in the order of the list, under a name made from the category, such as
        // ThemeChecks.
        return Ui.Column(Space.Tiny, [.. checks.Select(check => row(category, check.Type, check.Valid, check.Invalid, info))])
            .Named($"{category}Checks");
    }

    /// <summary>
    /// Makes one check's row, with its pass and fail marks at the same spot on the left. The
    /// Details mark on the right starts inactive.
    /// </summary>
    private static SceneObject row(
        DeckValidationCategories category,
        DeckValidationTypes type,
        string valid,
        string invalid,
        DeckValidationInfoPanel info
    )
    {
        // Carries both wordings and the shared info panel, so the row can be worded for either
        // result and can open its details. The category is kept beside the type because the same
        // check appears on several pages.
        var button = new DeckValidationPopupButton
        {
            ValidationCategory = category,
            ValidationType = type,
            IsValidString = valid,
            IsInvalidString = invalid,
            InfoPanel = info,
        };
        // The text is four large spaces narrower than the row and shifted by a medium less half a
        // large space. Its left edge so lies one and a half large spaces and a medium one in from
        // the row's edge, past the mark centred one large space in.
        return Ui.Surface(
                Sprites.RowLight,
                Inner,
                RowHeight,
                Ui.Icon(Icons.Check, ControlSize.SmallIcon, Palette.Success)
                    .At(-Inner / 2f + Space.Large, 0f, -1f)
                    .Named("Valid")
                    .As(out var check),
                Ui.Icon(Icons.Close, ControlSize.SmallIcon, Palette.Danger)
                    .At(-Inner / 2f + Space.Large, 0f, -1f)
                    .Named("Invalid")
                    .As(out var cross),
                // The text keeps clear of the mark at the right end that says a tap lists the cards.
                Ui.Text(null, TextLook.Body, Inner - 4f * Space.Large, align: Pivot.Left)
                    .At(Space.Medium - Space.Large / 2f, 0f, -1f)
                    .Get(out JuxFTPTextArea text),
                Ui.Icon(Icons.More, ControlSize.SmallIcon, Palette.Selectable)
                    .At(Inner / 2f - Space.Large, 0f, -1f)
                    .Named("Details")
                    .Inactive()
                    .As(out var details)
            )
            .Named(type.ToString())
            .Solid()
            .With(button)
            .Set<DeckValidationPopupButton>(row =>
            {
                (row.IsValidIcon, row.IsInvalidIcon, row.DeckValidationDisplay, row.DetailsIcon) = (check, cross, text, details);
                // The field is called checkBox but holds the row's collider, not a CheckBox.
                row.checkBox = row.RequireComponent<Collider>();
            });
    }
}
