/*
 * Builds the profile scene as a tree of scene objects and wires its components by reference; those
 * components do the work once the scene runs. Build makes the pages first, because each tab button
 * takes its page as a target. StatsPage gives one list two row templates, from TextRow and
 * SpriteSetRow, and both use Labels and Background so that their columns line up. In SpriteSetRow
 * the arrows need the renderer's methods and the renderer needs the arrows, so its references are
 * filled in last.
 */
namespace jux.avatar;

/// <summary>
/// The profile: tabs for the avatar, the quests and the statistics above the page that is chosen. The avatar page dresses the
/// player's figure; the statistics page lists the game or the collection statistics, chosen by two toggles.
/// </summary>
public static class ProfileScene
{
    private const float PageWidth = 880f;
    private const float PageHeight = 520f;
    private const float TabWidth = 200f;
    private const float RowWidth = 720f;
    private const float RowHeight = 36f;
    private const float DescriptionWidth = 300f;
    /// <summary>
    /// Description and content take 680 of the row's 720, which leaves 40 for the gap between them.
    /// </summary>
    private const float ContentWidth = 380f;
    private const float SetIconSize = 32f;
    /// <summary>
    /// Both the number of columns in the icon list and the distance one arrow scrolls, so a click
    /// moves on by a full row.
    /// </summary>
    private const int SetIconsShown = 6;

    [Scene(SceneNames.Profile)]
    public static SceneObject Build()
    {
        // All three pages start inactive; Build shows none of them itself and only hands them to
        // the tabs.
        var avatarPage = AvatarBuilderScene.Page().Inactive();
        var questsPage = QuestsPage().Inactive();
        var statsPage = StatsPage().Inactive();
        var tabs = Ui.Row(
            Space.None,
            Tab(ProfileTexts.AvatarTab, Icons.Shirt, ProfileTabSubwindow.avatar, avatarPage),
            Tab(ProfileTexts.QuestsTab, Icons.Quest, ProfileTabSubwindow.quests, questsPage),
            Tab(ProfileTexts.StatsTab, Icons.Chart, ProfileTabSubwindow.stats, statsPage)
        );
        var page = Ui.Column(
            Space.Medium,
            Ui.Spread(PageWidth, Ui.Title(ProfileTexts.Title, TabWidth, Pivot.Left), tabs),
            // The statistics fit the panel as built: on a taller window it keeps that height under the tabs while they are shown.
            Ui.Panel(PageWidth, PageHeight, avatarPage, questsPage, statsPage).ReachingDown().FittingWhileShown(-0.5f, statsPage)
        );
        return Ui.Screen(SceneNames.Profile, page.At(0f, -ControlSize.HeaderHeight / 2f).UnderHeader(), Ui.NavigationBar());
    }

    // The tab of the page shown stands held down, in the chosen look of the game's other tabs.
    private static SceneObject Tab(string key, string icon, ProfileTabSubwindow subwindow, SceneObject page) =>
        Ui.TabButton(key, TabWidth, icon)
            .Named($"{subwindow}Tab")
            .With(
                new ProfileTabSelectionButton
                {
                    SceneName = SceneNames.Profile,
                    HideInScene = false,
                    Subwindow = subwindow,
                    Target = page,
                }
            );

    private static SceneObject QuestsPage()
    {
        // A cell's width includes the gap to the next card, but its height is the bare card
        // height, the same as the box below, so the page is one card high.
        var grid = new SceneObject("QuestGrid").With(
            out WidgetGrid layoutGrid,
            new JustifiedGrid
            {
                CellSize = new(QuestTemplates.CardWidth + Space.Medium, QuestTemplates.CardHeight),
                Arrangement = Orientation.Horizontal,
            }
        );
        // Lies in the same box as the grid and starts hidden; the data source holds it for the
        // case of no active quests.
        var empty = Ui.Body("quests.none", PageWidth - 2f * Space.Huge).Named("NoQuests").Inactive();
        return new SceneObject("QuestsPage", Ui.Box("Quests", PageWidth - 2f * Space.Large, QuestTemplates.CardHeight, grid, empty)).With(
            new SubscriptionProvider(),
            new ActiveQuestsDataSource { LayoutGrid = layoutGrid, NoActiveQuestsRoot = empty }
        );
    }

    private static SceneObject StatsPage()
    {
        var game = Ui.Tab(ProfileTexts.GameCategory, width: TabWidth).Named("GameStats").Get(out CheckBox gameToggle);
        var collection = Ui.Tab(ProfileTexts.CollectionCategory, width: TabWidth)
            .Named("CollectionStats")
            .Get(out CheckBox collectionToggle);
        // Each row counts as 36 plus the gap of 2, so ten rows would need 380; the 2 here and the
        // gap argument must change together. The icon row is appended to the existing templates,
        // since replacing them would lose the text row.
        var list = Ui.List("Stats", ProfileStatData.MinimumRows * (RowHeight + 2f), TextRow(), gap: 2f)
            .Set<ListView>(view => view.CellTemplates = [.. view.CellTemplates, SpriteSetRow().OnLayer(Ui.Layer).AsTemplate<ListCell>()]);
        list.Set<ListView>(view =>
            view.SceneObject.With(
                new ProfileStatsDataSource
                {
                    GameToggle = gameToggle,
                    CollectionToggle = collectionToggle,
                    AllowsSelection = false,
                }
            )
        );
        return Ui.Column(Space.Medium, Ui.Tabs(game, collection).Named("Categories"), list.ReachingDown())
            .Named("StatsPage")
            .With(new SpareHeight { Move = -0.5f });
    }

    /// <summary>
    /// Both kinds of row get their description here, so the values start at the same place whether
    /// they are text or icons.
    /// </summary>
    private static SceneObject Labels(out JuxFTPTextArea description, SceneObject value) =>
        Ui.Row(
                Space.Medium,
                Ui.Text(null, TextLook.Body, DescriptionWidth, align: Pivot.Left).Named("Description").Get(out description),
                value
            )
            .At(0f, 0f, -1f);

    /// <summary>
    /// The name matters: ProfileStatRenderer looks among the row's direct children for
    /// BackgroundName and hides what it finds when the stat is empty. Nested deeper, this sprite
    /// would stay visible on filler rows.
    /// </summary>
    private static SceneObject Background(out SpriteWidget background) =>
        Ui.Sprite(Sprites.RowLight, RowWidth, RowHeight).Named(ProfileStatRenderer.BackgroundName).Get(out background).At(0f, 0f, -0.5f);

    private static SceneObject TextRow()
    {
        var value = Ui.Text(null, TextLook.Strong, ContentWidth, align: Pivot.Right).Named("Content").Get(out JuxFTPTextArea content);
        var labels = Labels(out var description, value);
        return Ui.ShowingRow(
                new ProfileStatRenderer { Identifier = ProfileStatsDataSource.TextCell },
                RowWidth,
                RowHeight,
                Background(out var background),
                labels
            )
            .Set<ProfileStatRenderer>(cell =>
                (cell.descriptionLabel, cell.contentLabel, cell.backgroundSprite) = (description, content, background)
            );
    }

    private static SceneObject SpriteSetRow()
    {
        var icon = Ui.Picture(null, SetIconSize, SetIconSize).Named("SetIcon").Get(out TextureWidget widget);
        icon.With(new AssetBundleTexture { Texture = widget, RunOnStart = false }, new FuiTexture { Texture = widget });
        var sprites = Ui.List(
                "Sets",
                SetIconSize,
                new SceneObject("SetCell", icon).With(new ListCell()).Solid(),
                columns: SetIconsShown,
                gap: Space.Tiny
            )
            .Get(out ListView setList);
        // The renderer moves this data source's Transform to align the icons, so it must sit on
        // the icon list's own object.
        var source = new SimpleSpriteSetDataSource { List = setList, AllowsSelection = false };
        sprites.With(source);
        // Six icons and their five gaps take six pitches less one gap; the allowance is the list's
        // width beyond that, plus one arrow and its gap. Without arrows the renderer shifts the
        // icons right by the allowance and one pitch for each unused place, so four icons move by
        // arrowAllowance + 2 * iconPitch.
        var renderer = new ProfileSpriteSetStatRenderer
        {
            Identifier = ProfileStatsDataSource.SpriteSetCell,
            rowsToMove = SetIconsShown,
            iconPitch = SetIconSize + Space.Tiny,
            // The right arrow with its gap, and the list's own scroll bar, which a row of six never needs.
            arrowAllowance = SetIconSize + Space.Tiny + Ui.SizeOf(sprites).X - (SetIconsShown * (SetIconSize + Space.Tiny) - Space.Tiny),
        };
        var left = Ui.IconButton(Icons.Back, SetIconSize).Named("ScrollLeft").OnClick(renderer.ScrollLeft);
        var right = Ui.IconButton(Icons.Forward, SetIconSize).Named("ScrollRight").OnClick(renderer.ScrollRight);
        // The row's text value is the marker that stands where no set is completed.
        var none = Ui.Text(ProfileTexts.NoCompletedSets, TextLook.Muted, ContentWidth, align: Pivot.Right)
            .Named("NoSets")
            .Get(out JuxFTPTextArea noneText);
        // The fixed width keeps this value as wide as a text row's content, and both the marker
        // and the icons are held to its right edge.
        var value = Ui.Box("Value", ContentWidth, RowHeight, none).Placing(Pivot.Right, Ui.Row(Space.Tiny, left, sprites, right));
        var labels = Labels(out var description, value);
        return Ui.ShowingRow(renderer, RowWidth, RowHeight, Background(out var background), labels)
            .Set<ProfileSpriteSetStatRenderer>(cell =>
            {
                (cell.descriptionLabel, cell.contentLabel, cell.backgroundSprite) = (description, noneText, background);
                cell.spriteSetDataSource = source;
                (cell.leftScrollButton, cell.rightScrollButton, cell.emptyValueMarker) = (left, right, none);
            });
    }
}
