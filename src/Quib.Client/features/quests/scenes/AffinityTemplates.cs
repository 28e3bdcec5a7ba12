/*
 * Builds the affinity views from widgets and wires each view's labels, sliders and icons into the
 * component that drives it. The texts that depend on the player start as null and are left for
 * those components to fill. The quest card calls the badge builder directly and keeps the renderer
 * it hands out, whereas the reward row and the dialogs are registered under template names. A
 * dialog holds no rows itself: it passes an empty grid and a symbol template to its data source.
 */
namespace jux.quests;

/// <summary>
/// The affinities' views: the badge of a quest's affinity (its symbol, level and XP), and the dialog of an affinity's level rewards with
/// its rows.
/// </summary>
public static class AffinityTemplates
{
    public const string AffinityRewardRow = "quests/AffinityReward";

    /// <summary>
    /// The quest card also uses this size to set the badge against its right edge, so a change here
    /// moves the badge there as well as resizing its parts.
    /// </summary>
    internal const float BadgeSize = 56f;
    private const float RowWidth = 520f;
    private const float RowHeight = 64f;

    /// <summary>
    /// An affinity's badge: its energy symbol in a ring, the level beside it and its XP bar below; a click opens its rewards.
    /// </summary>
    internal static SceneObject Badge(out AffinityRenderer renderer)
    {
        var icon = Ui.Text(null, TextLook.Heading, BadgeSize).Named("Symbol").Get(out JuxFTPTextArea symbol);
        var level = Ui.Text(null, TextLook.Strong with { Color = Palette.Ink }, ControlSize.Icon)
            .Named("Level")
            .Get(out JuxFTPTextArea levelLabel);
        var levelRoot = Ui.Stack(Ui.Sprite(Sprites.Disc, ControlSize.Icon, ControlSize.Icon, Palette.Chosen), level).Named("LevelBadge");
        // Both the slider and the widget of the same bar are kept, since the renderer takes the
        // fill and the track separately.
        var bar = Ui.ProgressBar(BadgeSize, height: Space.Tiny).Get(out WidgetSlider xp).Get(out Widget track);
        // At 1.4 times the badge, 78.4 across, the glow reaches 11.2 past each edge; at the
        // badge's own size the disc in front would cover most of it.
        var glow = Ui.Glow(BadgeSize * 1.4f, BadgeSize * 1.4f, Palette.Selectable).Named("Highlight").Get(out Widget highlight);
        // The renderer goes out to the caller as well as onto the badge, so the quest card can
        // refer to it without searching for it.
        renderer = new AffinityRenderer
        {
            AffinityIconRenderer = symbol,
            AffinityProgress = xp,
            SliderBackgroundTransform = track,
            AffinityLevelValue = levelLabel,
            AffinityLevelRendererRoot = levelRoot,
            Highlight = highlight,
            SetAffinityOnStart = false,
        };
        // Smaller depths lie nearer the viewer: the glow at 1 is behind the disc, then come the
        // ring, the symbol and the bar, with the level in front at the upper right corner.
        return Ui.Pressable(
                "AffinityBadge",
                Sprites.QuietButton,
                BadgeSize,
                BadgeSize,
                glow.At(0f, 0f, 1f),
                Ui.Sprite(Sprites.Disc, BadgeSize, BadgeSize, Palette.Panel).At(0f, 0f, 0.5f),
                Ui.Sprite(Sprites.Ring, BadgeSize, BadgeSize, Palette.Brass).At(0f, 0f, -0.5f),
                icon.At(0f, 0f, -1f),
                levelRoot.At(BadgeSize / 2f - Space.Tiny, BadgeSize / 2f - Space.Tiny, -2f),
                bar.At(0f, -BadgeSize / 2f - Space.Small, -1f)
            )
            .With(renderer);
    }

    [Template(AffinityRewardRow)]
    private static SceneObject affinityReward()
    {
        var level = Ui.Text(null, TextLook.Strong, 120f, align: Pivot.Left).Named("Level").Get(out JuxFTPTextArea levelLabel);
        var kind = Ui.Icon(Icons.Coin, ControlSize.Icon, Palette.Brass).Named("Reward").Get(out SpriteWidget rewardIcon);
        var amount = Ui.Text(null, TextLook.Strong, 96f, align: Pivot.Left).Named("Amount").Get(out JuxFTPTextArea amountLabel);
        // Created ahead of the bar because it is both a component on the bar and the tooltip that
        // the progress display refers to; the two must be the same instance.
        var barTooltip = new UIPressTooltip();
        // The collider is as tall as the row, 64, so the thin bar can be pressed anywhere in the
        // row's height.
        var bar = Ui.ProgressBar(160f)
            .Get(out WidgetSlider slider)
            .With(out BoxCollider barCollider, new BoxCollider { Size = new Vector2(160f, RowHeight) })
            .With(barTooltip, new AffinityProgressDisplay { touchTooltipController = barTooltip });
        // Covers the whole row and reaches the renderer as its IncompleteShade.
        var shade = Ui.Sprite(Sprites.Rounded, RowWidth, RowHeight, Palette.Night.WithAlpha(0.45f))
            .Named("Reached")
            .Get(out Widget reached);
        var check = Ui.Icon(Icons.Check, ControlSize.Icon, Palette.Success).Named("Check");
        // Scaled to stand Space.Small shorter than the row. It shares its place with the reward
        // icon and starts inactive, so the two do not overlap before the renderer has chosen.
        var card = new SceneObject("CardReward", CardTemplates.Front().Scaled((RowHeight - Space.Small) / CardTemplates.Height))
            .With(out SubscriptionProvider cardProvider)
            .Inactive();
        // The 60 and 80 are half the widths of the level label (120) and the bar (160), which
        // leaves both outer edges Space.Large inside the row; change them together with those
        // widths. The shade lies over the contents and the check over the shade, so the check is
        // not dimmed.
        return Ui.Surface(
                Sprites.RowDark,
                RowWidth,
                RowHeight,
                level.At(-RowWidth / 2f + Space.Large + 60f, 0f, -1f),
                kind.At(-Space.Huge, 0f, -1f),
                card.At(-Space.Huge, 0f, -1f),
                amount.At(Space.Huge + Space.Small, 0f, -1f),
                bar.At(RowWidth / 2f - Space.Large - 80f, 0f, -1f),
                shade.At(0f, 0f, -2f),
                check.At(RowWidth / 2f - Space.Huge, 0f, -3f)
            )
            .Named("AffinityReward")
            .With(
                new AffinityRewardsRenderer
                {
                    RewardAmount = amountLabel,
                    AffinityLevelValue = levelLabel,
                    RewardIcon = rewardIcon,
                    CompletedCheckMark = check,
                    IncompleteShade = reached,
                    Slider = slider,
                    TooltipCollider = barCollider,
                    CardRewardRoot = card,
                    CardRewardProvider = cardProvider,
                }
            )
            .OnLayer(Ui.Layer);
    }

    [Template(AffinityRenderer.Affinity3DialogTemplate)]
    private static SceneObject affinity3() => AffinityDialog(3);

    [Template(AffinityRenderer.Affinity4DialogTemplate)]
    private static SceneObject affinity4() => AffinityDialog(4);

    /// <summary>
    /// Five levels are one more than the dialog has rows for, so this is the form that gets the
    /// extra text beneath them.
    /// </summary>
    [Template(AffinityRenderer.Affinity5DialogTemplate)]
    private static SceneObject affinity5() => AffinityDialog(5);

    /// <summary>The rewards of an affinity's levels, a row each; the dialog is as tall as its levels.</summary>
    private static SceneObject AffinityDialog(int levels)
    {
        // Caps the rows at four: three levels give 3, four give 4 and five still give 4.
        var shown = Math.Min(levels, 4);
        // Each cell is a row plus Space.Small, which becomes the gap between neighbouring rows.
        var grid = new SceneObject("Levels").With(
            out WidgetGrid layoutGrid,
            new WidgetGrid { CellSize = new(RowWidth, RowHeight + Space.Small), Arrangement = Orientation.Vertical }
        );
        var header = Ui.Title(null, RowWidth).Named("AffinityName").Get(out JuxFTPTextArea headerLabel);
        // The symbol takes the grid's first cell, above the rows.
        var icon = new SceneObject("AffinitySymbol", Ui.Picture(null, RowHeight, RowHeight).Get(out TextureWidget symbol))
            .With(new AffinityIconRenderer { IconTexture = symbol })
            .OnLayer(Ui.Layer)
            .AsTemplate();
        // The extra cell is for the symbol, so three levels need four cells and both four and five
        // levels need five.
        var listHeight = (shown + 1) * (RowHeight + Space.Small);
        var pressTooltip = new UIPressTooltip();
        // The form for more levels than it has rows says under them what the levels past the rows bring.
        var beyond = levels > shown ? Ui.Text(null, TextLook.Muted, RowWidth, lines: 2).Named("BeyondLevels") : null;
        // The grid's origin is set half a row, 32, below the top of the box, so that a first cell
        // centred on it touches the top edge. For three or four levels the text beneath the rows
        // is null, and so is the data source's BeyondLabel. Return and Escape both press the one
        // button, so either key closes with Confirm.
        return Ui.Dialog(
                "Affinity" + levels,
                RowWidth + 2f * Space.Huge,
                Ui.Column(
                    Space.Medium,
                    // Resting on the affinity's name tells how far its current level has come.
                    Ui.Row(Space.Small, header)
                        .Named("AffinityProgress")
                        .With(
                            new BoxCollider { Size = new Vector2(RowWidth, BadgeSize) },
                            pressTooltip,
                            new AffinityProgressDisplay { touchTooltipController = pressTooltip }
                        ),
                    Ui.Body("quests.affinity.about", RowWidth, lines: 2),
                    Ui.Box("Rewards", RowWidth, listHeight, grid.At(0f, (listHeight - RowHeight) / 2f)),
                    beyond,
                    Ui.PrimaryButton(CommonTexts.Ok, ControlSize.ButtonWidth)
                        .Named("CloseAffinity")
                        .Closing(DialogResults.Confirm)
                        .OnKey(Key.Return)
                        .OnKey(Key.Escape)
                )
            )
            .With(
                new SubscriptionProvider(),
                new AffinityRewardsDialogDataSource
                {
                    LayoutGrid = layoutGrid,
                    AffinityHeader = headerLabel,
                    AffinityIconObject = icon,
                    BeyondLabel = beyond?.GetComponentInChildren<JuxFTPTextArea>(),
                }
            )
            .OnLayer(Ui.Layer);
    }
}
