/*
 * Shows a finished match's result in tabs and closes with the player's choice. Init must store the
 * message and log first, because the DisplayStyle handler chooses tabs by the message, and a tab's
 * page copies what it shows when its tab is first selected. The Show properties add buttons to the
 * rack through handlers wired in OnCreate. Done, Edit Deck and Play Again close the dialog through
 * OnClose, while the opponent's deck and the friend request leave it open. Until the player's
 * figure is ready, OnFrame polls for it.
 */
using jux.socialv2;
using static jux.decks.DeckDefinitions;

namespace jux.playmat;

/// <summary>
/// The result of a finished match as one dialog with four tabs (summary, rewards, statistics, record), and a fifth
/// with the score of a game that the trainer challenge scored, the player's figure and a rack of buttons: Done,
/// and where the end of the game offers them Edit Deck, Play Again, the opponent's deck and a friend request.
/// Devices low on memory show it instead of the animated end. It closes with one of <see cref="ResultValues"/>.
/// </summary>
public sealed class EndGameDialog : FuiDialog
{
    /// <summary>
    /// Only NonTrainerChallenge has an effect of its own here: it turns on the statistics tab.
    /// Whether the score tab shows depends on the message, not on the style.
    /// </summary>
    public enum DisplayStyles
    {
        NONE = 0,
        TrainerChallenge = 1,
        NonTrainerChallenge = 2,
    }

    /// <summary>
    /// Init puts NONE into Data, and the other three are each sent by the button of that name.
    /// Looking at the opponent's deck or asking for friendship yields no value, as neither closes
    /// the dialog.
    /// </summary>
    public enum ResultValues
    {
        NONE = 0,
        Done = 1,
        EditDeck = 2,
        PlayAgain = 3,
    }

    /// <summary>Shown as it stands on the friend request of an account that may have no friends.</summary>
    public const string FriendsNotAllowedText = "This account cannot have friends.";

    public const string ViewOpponentDeckEvent = "EndGameViewOpponentDeck";
    public const string ViewOpponentDeckSubtype = "EndGameDialog";

    [Authored]
    public FuiLabel TitleLabel = null!;

    [Authored]
    public TextureWidget AvatarTexture = null!;

    /// <summary>
    /// Stands for the player of a device ID account for good, and for any other player until
    /// showAvatarPicture swaps the drawn figure in.
    /// </summary>
    [Authored]
    public SceneObject DeviceIDAvatarTexture = null!;

    [Authored]
    public FuiTabButton SummaryTabButton = null!;

    [Authored]
    public FuiTabButton RewardsTabButton = null!;

    [Authored]
    public FuiTabButton StatsTabButton = null!;

    [Authored]
    public FuiTabButton GameLogTabButton = null!;

    /// <summary>Shown only when the game brought a trainer challenge's score.</summary>
    [Authored]
    public FuiTabButton ScoreTabButton = null!;

    [Authored]
    public SceneObject SummaryTabPanelTemplate = null!;

    [Authored]
    public SceneObject RewardsTabPanelTemplate = null!;

    [Authored]
    public SceneObject StatsTabPanelTemplate = null!;

    [Authored]
    public SceneObject GameLogTabPanelTemplate = null!;

    [Authored]
    public SceneObject ScoreTabPanelTemplate = null!;

    [Authored]
    public Transform SaveDeckViewTemplate = null!;

    [Authored]
    public Transform Anchor_TabPanel = null!;

    [Authored]
    public CenterLayout ButtonRack = null!;

    /// <summary>
    /// Read once, when OnCreate sets up the rack, so a later change does not move the buttons.
    /// </summary>
    [Authored]
    public float ButtonWidth = 220f;

    [Authored]
    public float ButtonGap = 5f;

    /// <summary>
    /// A change also works out the score and rewards tabs from gameCompletedMessage, so Init has to
    /// run before this is set.
    /// </summary>
    [NotCopied]
    public readonly Prop<DisplayStyles> DisplayStyle = new(DisplayStyles.TrainerChallenge);

    [NotCopied]
    public readonly Prop<bool> ShowLandingPageLabel = new(false);

    [NotCopied]
    public readonly Prop<bool> ShowEditDeckButton = new(false);

    [NotCopied]
    public readonly Prop<bool> ShowPlayAgainButton = new(false);

    /// <summary>
    /// OpponentDeck has to be set before this turns true, because the button's enabled state is
    /// worked out only when the button is made.
    /// </summary>
    [NotCopied]
    public readonly Prop<bool> ShowViewOpponentDeckButton = new(false);

    [NotCopied]
    public readonly Prop<bool> ShowSendFriendRequestButton = new(false);

    /// <summary>
    /// While this is null, the score tab is hidden and the rewards tab disabled whenever the
    /// display style changes.
    /// </summary>
    public GameCompletedMessage? gameCompletedMessage;
    public IReadOnlyList<GameLogEntry> gameLogEntries = [];

    public FuiButton? DoneButton { get; private set; }
    public FuiButton? EditDeckButton { get; private set; }
    public FuiButton? PlayAgainButton { get; private set; }
    public FuiButton? ViewOpponentDeckButton { get; private set; }
    public FuiButton? SendFriendRequestButton { get; private set; }

    /// <summary>
    /// Used only to ask whether the opponent is a friend already, so it has to be set before
    /// ShowSendFriendRequestButton turns true.
    /// </summary>
    public AccountID? OpponenetID { get; set; }
    public DeckRecord? OpponentDeck { get; set; }

    /// <summary>
    /// These three flags keep a property that turns true a second time from adding a second button.
    /// Turning it false again leaves the button in the rack.
    /// </summary>
    private bool shownEditDeckButton;
    private bool shownPlayAgainButton;
    private bool shownViewOpponentDeckButton;
    /// <summary>
    /// Ends the polling in OnFrame, either because the figure is in place or because a device ID
    /// account gets none.
    /// </summary>
    private bool avatarShown;
    /// <summary>
    /// The scale that the template gives the figure's frame, taken in OnCreate because
    /// showAvatarPicture later overwrites it.
    /// </summary>
    private Vector2 avatarRoom;

    private EndGameSummaryTabPanel? _endGameSummaryTabPanel;
    private EndGameRewardsTabPanel? _endGameRewardsTabPanel;
    private EndGameStatsTabPanel? _endGameStatsTabPanel;
    private EndGameGameLogTabPanel? _endGameGameLogTabPanel;
    private EndGameScoreTabPanel? _endGameScoreTabPanel;

    /// <summary>
    /// The first read builds the page, and later reads return the same one. Code that must not
    /// build it, such as OnDestroyed, reads the field instead.
    /// </summary>
    public EndGameSummaryTabPanel endGameSummaryTabPanel =>
        _endGameSummaryTabPanel ??= create<EndGameSummaryTabPanel>(
            SummaryTabPanelTemplate,
            panel => panel.gameCompletedMessage = gameCompletedMessage
        );

    public EndGameRewardsTabPanel endGameRewardsTabPanel =>
        _endGameRewardsTabPanel ??= create<EndGameRewardsTabPanel>(
            RewardsTabPanelTemplate,
            panel => panel.gameCompletedMessage = gameCompletedMessage
        );

    public EndGameStatsTabPanel endGameStatsTabPanel =>
        _endGameStatsTabPanel ??= create<EndGameStatsTabPanel>(
            StatsTabPanelTemplate,
            panel => panel.gameCompletedMessage = gameCompletedMessage
        );

    public EndGameGameLogTabPanel endGameGameLogTabPanel =>
        _endGameGameLogTabPanel ??= create<EndGameGameLogTabPanel>(GameLogTabPanelTemplate, panel => panel.gameLogEntries = gameLogEntries);

    /// <summary>The score's page is filled through its own <see cref="EndGameScoreTabPanel.Init"/>.</summary>
    public EndGameScoreTabPanel endGameScoreTabPanel => _endGameScoreTabPanel ??= createScorePanel();

    /// <summary>The buttons of the rack, in their order.</summary>
    public IEnumerable<FuiButton> RackButtons =>
        ButtonRack.ItemCollection.Select(item => item.GetComponent<FuiButton>()).OfType<FuiButton>();

    /// <summary>
    /// Pages that exist already keep the message and log they were given, since nothing here
    /// refreshes them.
    /// </summary>
    public void Init(GameCompletedMessage message, IReadOnlyList<GameLogEntry> entries)
    {
        Data.SetValue(ResultValues.NONE);
        gameCompletedMessage = message;
        gameLogEntries = entries;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        avatarRoom = new(AvatarTexture.Transform.LocalScale.X, AvatarTexture.Transform.LocalScale.Y);
        TitleLabel.Text.SetValue(L.LT(EndGameDialogTexts.Title));
        SummaryTabButton.Init(L.LT(EndGameDialogTexts.SummaryTab), Palette.Text);
        RewardsTabButton.Init(L.LT(EndGameDialogTexts.RewardsTab), Color.White);
        StatsTabButton.Init(L.LT(EndGameDialogTexts.StatsTab), Color.White);
        GameLogTabButton.Init(L.LT(EndGameDialogTexts.GameLogTab), Color.White);
        ScoreTabButton.Init(L.LT(EndGameDialogTexts.ScoreTab), Color.White);

        // A value set before this point reaches no handler, so these properties have to be changed
        // after OnCreate to have an effect.
        DisplayStyle.ValueChanged += handleDisplayStyleChange;
        ShowLandingPageLabel.ValueChanged += handleLandingPageLabelChange;
        ShowEditDeckButton.ValueChanged += handleShowEditDeckChange;
        ShowPlayAgainButton.ValueChanged += handleShowPlayAgainChange;
        ShowViewOpponentDeckButton.ValueChanged += handleShowViewOpponentDeckChange;
        ShowSendFriendRequestButton.ValueChanged += handleShowSendFriendRequestChange;

        ButtonRack.Init(ButtonWidth, ButtonGap, 0f, autoPosition: true);
        DoneButton = rackButton(EndGameDialogTexts.Done);
        // Done is the first button in the rack. Later ones follow it in the order in which their
        // properties turn true, except the friend request, which goes in front.
        ButtonRack.ItemCollection.AddItem(DoneButton.SceneObject);
    }

    protected override void OnStart()
    {
        DoneButton!.Clicked += handleDoneClicked;
        // Wired before the base start, so that a tab change raised from there on already reaches
        // its page.
        foreach (var tab in tabs)
            tab.StateChange += handleTabStateChange;
        base.OnStart();
        showAvatar();
    }

    /// <summary>
    /// Checks each frame until the figure is both ready and has a texture. The flag is tested
    /// first, so the manager is no longer looked up once the picture stands.
    /// </summary>
    protected override void OnFrame()
    {
        // The figure is drawn after the dialog opens.
        if (!avatarShown && AvatarImageManager.Find()?.playerFullBody is { IsReady: true, Texture: { } picture })
            showAvatarPicture(picture);
    }

    protected override void OnDestroyed()
    {
        if (DoneButton is not null)
            DoneButton.Clicked -= handleDoneClicked;
        DisplayStyle.ValueChanged -= handleDisplayStyleChange;
        ShowLandingPageLabel.ValueChanged -= handleLandingPageLabelChange;
        ShowEditDeckButton.ValueChanged -= handleShowEditDeckChange;
        ShowPlayAgainButton.ValueChanged -= handleShowPlayAgainChange;
        ShowViewOpponentDeckButton.ValueChanged -= handleShowViewOpponentDeckChange;
        ShowSendFriendRequestButton.ValueChanged -= handleShowSendFriendRequestChange;
        foreach (var tab in tabs)
            tab.StateChange -= handleTabStateChange;
        // Tests the field and not the property, which would build a new page while the dialog is
        // being torn down.
        if (_endGameSummaryTabPanel.Exists())
            _endGameSummaryTabPanel.Dismiss();
        base.OnDestroyed();
    }

    /// <summary>
    /// Wiring in OnStart and unwiring in OnDestroyed both walk this list, so a tab added here is
    /// covered by both. handleTabStateChange needs its own branch for it.
    /// </summary>
    private FuiTabButton[] tabs => [SummaryTabButton, RewardsTabButton, StatsTabButton, GameLogTabButton, ScoreTabButton];

    private void showAvatar()
    {
        if (BaseUserModel.Current is { IsDeviceIDAccount: true })
        {
            // The flag is set without a figure, so OnFrame never replaces this picture.
            DeviceIDAvatarTexture.SetActive(true);
            AvatarTexture.SceneObject.SetActive(false);
            avatarShown = true;
            return;
        }
        // Until the figure is drawn, the guest's picture stands in its place.
        DeviceIDAvatarTexture.SetActive(true);
        AvatarTexture.SceneObject.SetActive(false);
        // Only asks for the drawing. OnFrame picks the result up once it is ready, and without a
        // manager the guest's picture simply stays.
        AvatarImageManager.Find()?.renderPlayerPortrait();
    }

    private void showAvatarPicture(Texture picture)
    {
        avatarShown = true;
        AvatarTexture.Texture = picture;
        // The figure keeps its proportions inside the frame that the template gives it.
        var scale = MathF.Min(avatarRoom.X / picture.Width, avatarRoom.Y / picture.Height);
        // The smaller ratio wins, so neither side leaves the frame. A frame of 300 by 400 and a
        // picture of 512 by 1024 give ratios of about 0.586 and 0.391, and the figure becomes 200
        // by 400.
        AvatarTexture.Transform.LocalScale = new(picture.Width * scale, picture.Height * scale, 1f);
        AvatarTexture.SceneObject.SetActive(true);
        DeviceIDAvatarTexture.SetActive(false);
    }

    private void handleDisplayStyleChange(object? sender, ValueChangeEventArgs<DisplayStyles> change)
    {
        // The tab is only ever turned on here; changing to another style does not hide it again.
        if (change.NewValue == DisplayStyles.NonTrainerChallenge)
        {
            StatsTabButton.SceneObject.SetActive(true);
            StatsTabButton.Visible.SetValue(true);
        }
        var message = gameCompletedMessage;
        var scored = message is not null && GameCompletedMessageUtil.HasTrainerChallengeScores(message);
        ScoreTabButton.SceneObject.SetActive(scored);
        ScoreTabButton.Visible.SetValue(scored);
        var anyRewards =
            message is not null
            && (
                GameCompletedMessageUtil.TokenRewardsCount(message) > 0
                || GameCompletedMessageUtil.CardRewardsCount(message) > 0
                || GameCompletedMessageUtil.BoosterRewardsCount(message) > 0
                || GameCompletedMessageUtil.ArchetypeRewardsCount(message) > 0
                || GameCompletedMessageUtil.SpinWheelRewardCount(message) > 0
                || GameCompletedMessageUtil.DailyRewardsCount(message) > 0
            );
        // One reward of any of these six kinds is enough. With none, or without a message, the tab
        // is disabled but not hidden.
        RewardsTabButton.Enabled.SetValue(anyRewards);
    }

    private void handleLandingPageLabelChange(object? sender, ValueChangeEventArgs<bool> change)
    {
        if (DoneButton is null)
            return;
        // The landing page wins over the tutorial: a true value gives its text even in a starting
        // tutorial game. A false value gives the tutorial's text in such a game and plain Done
        // otherwise.
        var key =
            change.NewValue ? EndGameDialogTexts.DoneToLanding
            : MatchSetupModel.Current is { IsAStartingTutorialGame: true } ? EndGameDialogTexts.DoneContinueTutorial
            : EndGameDialogTexts.Done;
        DoneButton.LabelText.SetValue(L.LT(key));
    }

    private void handleShowEditDeckChange(object? sender, ValueChangeEventArgs<bool> change)
    {
        if (!change.NewValue || shownEditDeckButton)
            return;
        EditDeckButton = appendButton(EndGameDialogTexts.EditDeck, handleEditDeckClicked);
        shownEditDeckButton = true;
    }

    private void handleShowPlayAgainChange(object? sender, ValueChangeEventArgs<bool> change)
    {
        if (!change.NewValue || shownPlayAgainButton)
            return;
        PlayAgainButton = appendButton(EndGameDialogTexts.PlayAgain, handlePlayAgainClicked);
        shownPlayAgainButton = true;
    }

    private void handleShowViewOpponentDeckChange(object? sender, ValueChangeEventArgs<bool> change)
    {
        if (!change.NewValue || shownViewOpponentDeckButton)
            return;
        ViewOpponentDeckButton = appendButton(EndGameDialogTexts.ViewOpponentDeck, handleViewOpponentDeckClicked);
        // Without a deck the button still appears, but disabled. A deck set later does not enable
        // it.
        ViewOpponentDeckButton.Enabled.SetValue(OpponentDeck is not null);
        shownViewOpponentDeckButton = true;
    }

    /// <summary>
    /// Unlike the other buttons, this one has its enabled state worked out anew each time the
    /// property turns true, though the button itself is made only once.
    /// </summary>
    private void handleShowSendFriendRequestChange(object? sender, ValueChangeEventArgs<bool> change)
    {
        if (!change.NewValue)
            return;
        var flags = UserModel.User()?.UserFlags;
        var friendsAllowed = flags?.CanHaveFriends == true;
        if (SendFriendRequestButton is null)
        {
            SendFriendRequestButton = rackButton(EndGameDialogTexts.SendFriendRequest);
            SendFriendRequestButton.Clicked += handleSendFriendRequestClicked;
            // Added only when the button is made, so repeated calls do not stack tooltips.
            if (!friendsAllowed)
                SendFriendRequestButton.AddDisabledTooltip(FriendsNotAllowedText);
            ButtonRack.ItemCollection.InsertFirst(SendFriendRequestButton.SceneObject);
        }
        var opponentName = MatchSetupModel.Current?.OpponentExtras?.AvatarName;
        // Without an opponent's ID or a social provider the answer is false, so missing knowledge
        // does not block the request.
        var alreadyFriend = OpponenetID is { } opponent && Finder.TryFind<SocialProvider>()?.IsFriend(opponent) == true;
        // All four must hold: the account may have friends, the opponent has a name, it is not the
        // anonymous one, and the two are not friends yet.
        SendFriendRequestButton.Enabled.SetValue(
            friendsAllowed && opponentName is not null && opponentName != EndGameSummaryData.AnonymousOpponentName && !alreadyFriend
        );
    }

    private void handleTabStateChange(object? sender, FuiTabButton.StateChangeEventArgs change)
    {
        // Reads the fields, so that looking for a page does not build it.
        FuiTabPanel? existing =
            sender == SummaryTabButton ? _endGameSummaryTabPanel
            : sender == RewardsTabButton ? _endGameRewardsTabPanel
            : sender == StatsTabButton ? _endGameStatsTabPanel
            : sender == GameLogTabButton ? _endGameGameLogTabPanel
            : sender == ScoreTabButton ? _endGameScoreTabPanel
            : null;
        // A tab that is deselected before it was ever opened has no page to hide, and building one
        // just for that would be wasted work.
        if (existing is null && !change.Selected)
            return;
        // Here the properties are read, which build the page on its first selection. An unknown
        // sender gives null and changes nothing.
        FuiTabPanel? panel =
            sender == SummaryTabButton ? endGameSummaryTabPanel
            : sender == RewardsTabButton ? endGameRewardsTabPanel
            : sender == StatsTabButton ? endGameStatsTabPanel
            : sender == GameLogTabButton ? endGameGameLogTabPanel
            : sender == ScoreTabButton ? endGameScoreTabPanel
            : null;
        if (panel is not null)
            panel.PanelActive = change.Selected;
    }

    private void handleDoneClicked(object? sender, ClickedEventArgs args) => OnClose(new DialogCloseEventArgs(ResultValues.Done));

    private void handleEditDeckClicked(object? sender, ClickedEventArgs args) => OnClose(new DialogCloseEventArgs(ResultValues.EditDeck));

    private void handlePlayAgainClicked(object? sender, ClickedEventArgs args) => OnClose(new DialogCloseEventArgs(ResultValues.PlayAgain));

    private void handleViewOpponentDeckClicked(object? sender, ClickedEventArgs args)
    {
        if (OpponentDeck is not { } deck)
            return;
        // The title is set before the deck is handed on, so the play screen and the popup both
        // receive it under that name.
        deck.Name = L.LT(EndGameDialogTexts.OpponentDeckTitle);
        var playScreen = PlayScreenModel.Find();
        playScreen?.OpponentDeck = deck;
        Finder
            .TryFind<KontagentManager>()
            ?.LogKontagentMessage(new KontagentEvent(ViewOpponentDeckEvent, ViewOpponentDeckSubtype, null, null, null));
        // The popup manager is required and its absence throws, whereas the play screen and the
        // event log are skipped when not found.
        var popup = Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(SaveDeckViewTemplate, isModal: true, new DataComposition(new DeckValueComponent(deck)), ViewDeckModel.Name);
        // Without a play screen to tell the deck type, the deck is shown as Unlimited.
        popup.Model = new ViewDeckModel(deck, playScreen?.SelectedDeckType ?? DeckType.Unlimited, CosmeticTabData.CoinsTab);
    }

    private void handleSendFriendRequestClicked(object? sender, ClickedEventArgs args)
    {
        if (MatchSetupModel.Current?.OpponentExtras?.AvatarName is { } name)
            CommandUtil.Execute(new SendFriendRequestCommand(name));
        // Disabled whether or not a name was found, so that a second click sends no second
        // request. Only the property's handler can enable it again.
        SendFriendRequestButton?.Enabled.SetValue(false);
    }

    /// <summary>
    /// For buttons that go to the end of the rack; the friend request does these steps itself
    /// because it goes to the front.
    /// </summary>
    private FuiButton appendButton(string key, EventHandler<ClickedEventArgs> onClick)
    {
        var button = rackButton(key);
        button.Clicked += onClick;
        ButtonRack.ItemCollection.AddItem(button.SceneObject);
        return button;
    }

    /// <summary>
    /// Creates the button under the rack but does not add it to the item collection. The caller
    /// does that, and so decides its place.
    /// </summary>
    private FuiButton rackButton(string key) => DialogButtonFactory.CreateStandardButton(ButtonRack.Transform).Init(L.LT(key));

    private EndGameScoreTabPanel createScorePanel()
    {
        var panel = TypedTemplateFactory<EndGameScoreTabPanel>.Instantiate(ScoreTabPanelTemplate, Anchor_TabPanel);
        // Init refreshes the page itself. Without a message, RefreshTab is called directly and
        // writes just the headers.
        if (gameCompletedMessage is { } message)
            panel.Init(message);
        else
            panel.RefreshTab();
        return panel;
    }

    /// <summary>
    /// The page is filled before it is refreshed, because RefreshTab reads what fill stored; in the
    /// reverse order the page would open without its rows.
    /// </summary>
    private T create<T>(SceneObject template, Action<T> fill)
        where T : FuiTabPanel
    {
        var panel = TypedTemplateFactory<T>.Instantiate(template, Anchor_TabPanel);
        fill(panel);
        panel.RefreshTab();
        return panel;
    }
}
