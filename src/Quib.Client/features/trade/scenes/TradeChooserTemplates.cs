/*
 * Builds three popups as scene-object trees, each registered under its dialog class's
 * TemplatePath. Each template method creates its dialog component first, lets the builder calls
 * write labels, buttons and lists into that component's fields through out arguments and
 * assignments, and attaches it to the finished root last. The public/private choice and the
 * partner choice share the Host block, the keeper's portrait with her name and speech. Texts
 * passed as null are left blank here, and their labels are kept in fields so that they can be
 * filled later. All three take the same width and lie on the UI layer.
 */
namespace jux.trade;

/// <summary>
/// The popups around the create-trade dialog: the choice of a public or a private trade, the choice of a private trade's partner, and
/// the popup that confirms a public lot with its duration.
/// </summary>
public static class TradeChooserTemplates
{
    /// <summary>
    /// Used twice in a duration row, for the price and for the word after it, so widening it by 10
    /// takes 20 from the radio's label.
    /// </summary>
    private const float PriceWidth = 64f;
    private const float ChooserWidth = 520f;
    private const float PartnerListHeight = 240f;
    private const float HostSignSize = 56f;
    private const float PartnerRowHeight = 44f;

    /// <summary>
    /// Both choice buttons carry the same behaviour class; only isPrivateTrade tells them apart,
    /// and the public one leaves it at its default. Cancel also answers to Escape.
    /// </summary>
    [Template(NewTradeDialog.TemplatePath)]
    private static SceneObject newTrade()
    {
        var view = new NewTradeDialog();
        // Keeps Space.Huge free on either side of the content; every width below is derived from
        // this one.
        var inner = ChooserWidth - 2f * Space.Huge;
        var content = Ui.Column(
            Space.Medium,
            ChooserHeader(inner, out view.DialogHeaderBackground, out view.TitleLabel),
            Host(inner, out view.AvatarNameLabel, out view.AvatarChatLabel),
            Ui.Row(
                Space.Medium,
                Ui.PrimaryButton(TradeTexts.PublicTrade, 200f, Icons.Globe)
                    .Named("PublicTrade")
                    .With(view.PublicTradeButton = new NewTradeDialogButton()),
                Ui.Button(TradeTexts.PrivateTrade, 200f, Icons.Player)
                    .Named("PrivateTrade")
                    .With(view.PrivateTradeButton = new NewTradeDialogButton { isPrivateTrade = true })
            ),
            Ui.QuietButton(CommonTexts.Cancel).Named("Cancel").OnKey(Key.Escape).With<ClosePopupBehaviour>()
        );
        return Ui.Dialog("NewTrade", ChooserWidth, content).With(view).OnLayer(Ui.Layer);
    }

    /// <summary>A chooser's title on a band of its own.</summary>
    private static SceneObject ChooserHeader(float width, out SpriteWidget background, out JuxFTPTextArea title)
    {
        // The band is one Space.Medium taller than a control, and the title one Space.Medium
        // narrower than the band at each end.
        var height = ControlSize.Height + Space.Medium;
        return Ui.Box(
            "Header",
            width,
            height,
            Ui.Sprite(Sprites.RowGroupHead, width, height).Named("DialogHeaderBackground").Get(out background),
            Ui.Heading(null, width - 2f * Space.Medium).Named("Title").Get(out title).At(0f, 0f, -1f)
        );
    }

    /// <summary>The keeper of the post, who asks the chooser's question: her portrait, her name and a speech bubble.</summary>
    private static SceneObject Host(float width, out JuxFTPTextArea name, out JuxFTPTextArea chat)
    {
        var sign = Ui.Sprite(TutorArt.Portrait(TutorArt.Keeper, TutorArt.Moods[0]), HostSignSize, HostSignSize).Named("HostSign");
        // The portrait, the gap beside it and the bubble's padding on both sides come off the
        // width: 56 plus three times Space.Medium. The name has no frame around it, so its line
        // takes the two paddings back and ends level with the bubble.
        var textWidth = width - HostSignSize - Space.Medium - 2f * Space.Medium;
        var bubble = Ui.Framed(Sprites.Tooltip, Ui.Body(null, textWidth, lines: 2).Named("HostChat").Get(out chat), Space.Medium);
        var speech = Ui.Column(
            Space.Tiny,
            Ui.Text(null, TextLook.Strong, textWidth + 2f * Space.Medium, align: Pivot.Left).Named("HostName").Get(out name),
            bubble
        );
        return Ui.Row(Space.Medium, Pivot.Top, sign, speech).Named("Host");
    }

    /// <summary>
    /// The two partner lists share one well, one on top of the other, with a tab button for each
    /// and a single search field for both.
    /// </summary>
    [Template(NewPrivateTradeDialog.TemplatePath)]
    private static SceneObject newPrivateTrade()
    {
        var view = new NewPrivateTradeDialog();
        var inner = ChooserWidth - 2f * Space.Huge;
        // Must exist before the row, because the row's name label is written into its ValueLabel
        // while the row is being built.
        var renderer = new UserListItemRenderer();
        // Positions are centres, measured from the row's middle. The icon's centre lies
        // Space.Large in from the left edge; the name, two Space.Large narrower than the row and
        // shifted right by Space.Medium, therefore starts Space.Medium to the right of that
        // centre.
        var row = Ui.ListRow(
            renderer,
            inner - Space.Large,
            PartnerRowHeight,
            Ui.Icon(Icons.Player, ControlSize.SmallIcon, Palette.Brass).At(-(inner - Space.Large) / 2f + Space.Large, 0f, -1f),
            Ui.Text(null, TextLook.Strong, inner - 3f * Space.Large, align: Pivot.Left)
                .Named("Name")
                .Get(out renderer.ValueLabel)
                .At(Space.Medium, 0f, -1f)
        );
        // Takes the sprite on the row itself if there is one, otherwise the first found among its
        // children. It can only be looked up once the row is built.
        renderer.Backgrounds = [row.GetComponent<SpriteWidget>() ?? row.GetComponentInChildren<SpriteWidget>()!];
        // The same row is handed to both lists, so a change to it affects friends and players
        // alike.
        var friends = Ui.List("Friends", PartnerListHeight, row).Get(out ListView friendsList);
        var players = Ui.List("Players", PartnerListHeight, row).Get(out ListView playersList);
        // Each source is given its list view here and is then attached to that same list's object,
        // so a panel carries the source that fills it.
        view.FriendsDataSource = new UserListDataSource { List = friendsList };
        view.PublicDataSource = new UserListDataSource { List = playersList };
        view.FriendsPanel = friends.With(view.FriendsDataSource);
        view.PublicPanel = players.With(view.PublicDataSource);
        var none = Ui.Text(TradeTexts.NoFriends, TextLook.Muted, inner - Space.Large, lines: 2).Named("NoFriends").At(0f, 0f, -2f);
        view.NoFriendsLabel = none;
        var tabs = Ui.Tabs(
            Ui.Tab(null, width: inner / 2f).AsFuiTab().Named("FriendsTab").Get(out view.FriendsTabButton),
            Ui.Tab(null, width: inner / 2f).AsFuiTab().Named("PlayersTab").Get(out view.PublicTabButton)
        );
        // This button is made only to be measured. The row gets an empty box of its size instead,
        // which keeps the room beside Cancel and serves as the anchor for the accept button.
        var accept = Ui.SizeOf(Ui.PrimaryButton(TradeTexts.PartnerChoose));
        var content = Ui.Column(
            Space.Medium,
            Ui.Heading(null, inner).Named("Title").Get(out view.TitleLabel),
            Host(inner, out view.AvatarNameLabel, out view.AvatarChatLabel),
            tabs,
            Ui.SearchField("FriendSearch", inner, TradeTexts.PartnerSearch).Get(out view.StringFilter),
            Ui.Stack(Ui.Well(Ui.Stack(view.FriendsPanel, view.PublicPanel)), none),
            Ui.Row(
                Space.Medium,
                Ui.Button(CommonTexts.Cancel).Named("Cancel").CancelsForm().With<ClosePopupBehaviour>(),
                Ui.Box("AcceptButtonAnchor", accept.X, accept.Y).Get(out view.AcceptButtonAnchor)
            )
        );
        return Ui.Dialog("NewPrivateTrade", ChooserWidth, content).With(view).OnLayer(Ui.Layer);
    }

    /// <summary>
    /// Makes one row per entry of Durations, so a duration added there gets its radio, label and
    /// price here without further change.
    /// </summary>
    [Template(ConfirmTradeCreationDialog.TemplatePath)]
    private static SceneObject confirmTrade()
    {
        var view = new ConfirmTradeCreationDialog();
        var inner = ChooserWidth - 2f * Space.Huge;
        var choices = new SceneObject[ConfirmTradeCreationDialog.Durations.Length];
        // These three arrays run parallel to Durations: the same index means the same duration in
        // each of them, and the loop below fills every slot.
        view.DurationOptions = new SetTradeTimeDurationBehaviour[choices.Length];
        view.DurationLabels = new JuxFTPTextArea[choices.Length];
        view.PriceRenderers = new TradeLotPriceRenderer[choices.Length];
        for (var index = 0; index < choices.Length; index++)
        {
            // The two columns to the right, price and word, take 2 × 64 = 128 from the radio's
            // width.
            var radio = Ui.Radio(null, inner - 2f * PriceWidth - Space.Small).Named($"Duration{index}");
            // Greyed with its socket when the tokens do not cover it.
            radio.AddComponent(
                view.DurationOptions[index] = new SetTradeTimeDurationBehaviour
                {
                    expirationType = ConfirmTradeCreationDialog.Durations[index],
                    background = radio.GetComponentInChildren<SpriteWidget>(),
                }
            );
            // The radio builds its own label, so it is fetched from the children rather than
            // handed out.
            view.DurationLabels[index] = radio.GetComponentInChildren<JuxFTPTextArea>()!;
            // The duration's price, right-aligned beside it, from the prices that the create dialog waited for.
            var price = view.PriceRenderers[index] = new TradeLotPriceRenderer
            {
                LotPriceIndex = ConfirmTradeCreationDialog.Durations[index],
                DefaultPriceValue = "–",
            };
            // The word after the price agrees with the price's number, which only the renderer knows.
            var tokens = Ui.Caption(null, PriceWidth, align: Pivot.Left).Named("Tokens").Get(out JuxFTPTextArea unit);
            price.Unit = unit;
            // The renderer goes on the row that holds its labels. It was created above because
            // LotPrice is assigned while this row is being built.
            choices[index] = Ui.Row(
                    Space.Small,
                    radio,
                    Ui.Text(null, TextLook.Strong, PriceWidth, align: Pivot.Right).Named("Price").Get(out price.LotPrice),
                    tokens
                )
                .Named($"DurationRow{index}")
                .With(price);
        }
        // None is chosen at first: Post waits for the player to pick one.
        var durations = Ui.Column(Space.Tiny, choices).Exclusive();
        // The behaviour was added to the radio's object, so the radio's check box is found through
        // it. Durations needs at least one entry, or index 0 throws.
        view.DurationOptions[0].GetComponent<CheckBox>()!.StartsChecked = false;
        var content = Ui.Column(
            Space.Medium,
            Ui.Heading(TradeTexts.ConfirmTitle, inner),
            Ui.Body(TradeTexts.ConfirmBody, inner, lines: 2),
            durations,
            Ui.Row(
                Space.Medium,
                Ui.Button(CommonTexts.Cancel).Named("Cancel").OnKey(Key.Escape).With<ClosePopupBehaviour>(),
                // Return does not post: Post spends the chosen time's tokens, so it is clicked, as a question's confirming button is.
                Ui.PrimaryButton(TradeTexts.Post).Named("Post").With(view.PostButton = new ConfirmTradeDialogButtonBehaviour())
            )
        );
        // The dialog component is attached only now, with its option arrays and Post button
        // already set.
        return Ui.Dialog("ConfirmTrade", ChooserWidth, content).With(view).OnLayer(Ui.Layer);
    }
}
