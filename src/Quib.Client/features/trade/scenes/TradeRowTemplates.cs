using jux.cards.items;
using static jux.trade.TradeSceneBuilder;

namespace jux.trade;

/// <summary>The rows of the trade screen's lists, in its five columns: a standing trade's, and an ended trade's in the history.</summary>
public static class TradeRowTemplates
{
    private const float ThumbScale = 0.4f;

    /// <summary>The left edge of each of the five columns, from the row's left margin.</summary>
    private static float[] columnLefts
    {
        get
        {
            var lefts = new float[Columns.Length];
            var x = -RowWidth / 2f + Space.Medium;
            for (var column = 0; column < Columns.Length; column++)
            {
                lefts[column] = x;
                x += Columns[column];
            }
            return lefts;
        }
    }

    /// <summary>The two arrows between a row's two sides.</summary>
    private static SceneObject BetweenTheSides() =>
        Ui.Icon(Icons.Trade, ControlSize.SmallIcon, Palette.Brass).At(-RowWidth / 2f + Space.Medium + Columns[0] - Space.Medium, 0f, -1f);

    /// <summary>A line of text in the middle of one of the columns, a small margin narrower than the column.</summary>
    private static SceneObject ColumnText(
        int column,
        string name,
        TextLook look,
        out JuxFTPTextArea label,
        Pivot align = Pivot.Center,
        int lines = 1
    ) =>
        Ui.Text(null, look, Columns[column] - Space.Small, lines: lines, align: align)
            .Named(name)
            .Get(out label)
            .At(columnLefts[column] + Columns[column] / 2f, 0f, -1f);

    /// <summary>The trade partner's name, in the third column, on a second line where it is long, as a computer trader's is.</summary>
    private static SceneObject Partner(out JuxFTPTextArea label) =>
        ColumnText(2, "Partner", TextLook.Body, out label, Pivot.Left, lines: 2);

    /// <summary>Whether the trade is public or private, quietly, in the fourth column.</summary>
    private static SceneObject Kind(out JuxFTPTextArea label) => ColumnText(3, "Kind", TextLook.Muted, out label);

    /// <summary>One trade: each side's first card as a small picture beside its name, then the partner, the kind and the time.</summary>
    public static SceneObject Row()
    {
        var lefts = columnLefts;
        var thumb = UnivItemTemplates.PictureSize(UnivRenderSize.Small) * ThumbScale;
        SceneObject side(string name, float left, out SubscriptionProvider provider, out JuxFTPTextArea label)
        {
            var anchor = new SceneObject($"{name}Picture")
                .Scaled(ThumbScale)
                .At(left + thumb.X / 2f, 0f, -1f)
                .With(new TradeItemPictureRenderer());
            var width = Columns[0] - thumb.X - 2f * Space.Small;
            var text = Ui.Text(null, TextLook.Strong, width, lines: 2, align: Pivot.Left)
                .Named($"{name}Name")
                .Get(out label)
                .At(left + thumb.X + Space.Small + width / 2f, 0f, -1f);
            text.With(new TradeListLabelRenderer { textArea = label });
            return Ui.Stack(anchor, text).Named(name).With(provider = new SubscriptionProvider());
        }
        var renderer = new TradeEntryRowRenderer();
        var forwarder = new TradeEntryItemForwarder();
        // The first column shows what the player gives; the forwarder feeds it through its provider named for getting.
        var giving = side("Giving", lefts[0], out forwarder.getting, out renderer.GivingLabel);
        var getting = side("Getting", lefts[1], out forwarder.giving, out _);
        var partnerName = new TradePartnerNameRenderer();
        var kindName = new TradeTypeRenderer();
        var row = Ui.ListRow(
            renderer,
            RowWidth,
            RowHeight,
            giving,
            BetweenTheSides(),
            getting,
            Partner(out partnerName.text).With(partnerName),
            Kind(out kindName.text).With(kindName),
            ColumnText(4, "Time", TextLook.Body, out renderer.TimeLabel).With(new TradeTimeRemainingRenderer { text = renderer.TimeLabel }),
            // A lot the player cannot accept yet is no fault: a quiet lock beside the time says so without alarming anyone.
            Ui.Icon(Icons.Lock, ControlSize.SmallIcon, Palette.MutedText)
                .Named("NotValid")
                .As(out SceneObject notValid)
                .At(RowWidth / 2f - Space.Medium - ControlSize.SmallIcon / 2f, 0f, -1f)
                .Inactive(),
            // The player's own lot waits for a taker: an hourglass stands where another's lot may show its lock.
            Ui.Icon(Icons.Hourglass, ControlSize.SmallIcon, Palette.Brass)
                .Named("OwnLot")
                .As(out SceneObject ownLot)
                .At(RowWidth / 2f - Space.Medium - ControlSize.SmallIcon / 2f, 0f, -1f)
                .Inactive()
        );
        renderer.PartnerLabel = partnerName.text;
        var givingLabel = renderer.GivingLabel;
        var timeLabel = renderer.TimeLabel;
        // The player's side turns quiet while they do not hold it free, and a called-off trade's time does too.
        // The padlock alone would not say what it means: the row says it under the pointer.
        var cannotAccept = new CannotAcceptTooltip();
        renderer.Validity = new EventsForTradeValid
        {
            onTradeValid =
            {
                { notValid.SetActive, false },
                { givingLabel.SetColor, Palette.Text },
                { cannotAccept.Show, false },
            },
            onTradeNotValid =
            {
                { notValid.SetActive, true },
                { givingLabel.SetColor, Palette.MutedText },
                { cannotAccept.Show, true },
            },
        };
        var outcome = new EventsForTradeItemAccepted
        {
            accepted = { { timeLabel.SetColor, Palette.Text } },
            declined = { { timeLabel.SetColor, Palette.MutedText } },
        };
        var own = new EventsForIsOwnTrade
        {
            onIsOwnTrade = { { ownLot.SetActive, true } },
            onIsNotOwnTrade = { { ownLot.SetActive, false } },
        };
        row.With(forwarder, renderer.Validity, cannotAccept, outcome, own, renderer.Provider = new SubscriptionProvider());
        renderer.Backgrounds = [row.GetComponent<SpriteWidget>() ?? row.GetComponentInChildren<SpriteWidget>()!];
        return row;
    }

    /// <summary>
    /// One ended trade: what the player received and what they gave, each as its set's icon beside the first item's name, then the
    /// partner, the kind, and the day it ended beside a tick or a cross.
    /// </summary>
    public static SceneObject HistoryRow()
    {
        var lefts = columnLefts;
        const float iconSide = ControlSize.SmallIcon;
        SceneObject side(string name, float left, int column, out AssetBundleTexture icon, out JuxFTPTextArea label)
        {
            var width = Columns[column] - iconSide - 2f * Space.Small;
            return Ui.Stack(
                    Ui.Picture(null, iconSide, iconSide).Named($"{name}SetIcon").With(out icon).At(left + iconSide / 2f, 0f, -1f),
                    Ui.Text(null, TextLook.Strong, width, lines: 2, align: Pivot.Left)
                        .Named($"{name}Name")
                        .Get(out label)
                        .At(left + iconSide + Space.Small + width / 2f, 0f, -1f)
                )
                .Named(name);
        }
        var renderer = new TradeHistoryItemRenderer();
        var received = side("Received", lefts[0], 0, out renderer.Col2SetIcon, out renderer.Col2ValueLabel);
        var given = side("Given", lefts[1], 1, out renderer.Col3SetIcon, out renderer.Col3ValueLabel);
        var date = lefts[4];
        var row = Ui.ListRow(
            renderer,
            RowWidth,
            RowHeight,
            received,
            BetweenTheSides(),
            given,
            Partner(out renderer.Col1ValueLabel),
            Kind(out renderer.Col4ValueLabel),
            Ui.Icon(Icons.Check, ControlSize.SmallIcon).Named("Outcome").Get(out renderer.AcceptedIcon).At(date + Space.Medium, 0f, -1f),
            Ui.Text(null, TextLook.Body, Columns[4] - ControlSize.SmallIcon - 2f * Space.Small)
                .Named("Date")
                .Get(out renderer.Col5ValueLabel)
                .At(date + Columns[4] / 2f + ControlSize.SmallIcon / 2f, 0f, -1f),
            // Never shown for an ended trade, which is always valid; kept so that the row reads like the others.
            Ui.Sprite(Sprites.RowDark, ControlSize.SmallIcon, ControlSize.SmallIcon)
                .Named("NotValidBackground")
                .As(out renderer.NotValidTradeIconBackground)
                .At(RowWidth / 2f - Space.Medium - ControlSize.SmallIcon / 2f, 0f, -1f)
                .Inactive(),
            Ui.Icon(Icons.Lock, ControlSize.SmallIcon, Palette.MutedText)
                .Named("NotValid")
                .As(out renderer.NotValidTradeIcon)
                .At(RowWidth / 2f - Space.Medium - ControlSize.SmallIcon / 2f, 0f, -2f)
                .Inactive()
        );
        renderer.Backgrounds = [row.GetComponent<SpriteWidget>() ?? row.GetComponentInChildren<SpriteWidget>()!];
        return row.With(new SubscriptionProvider());
    }
}
