using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// The game log as a scrolling list of bubbles, as the end-of-game dialog shows it: each entry on its player's side, under the
/// name that the dialog shows there (the player's on the left in the player's colour, the opponent's on the right in theirs), each
/// bubble as tall as its text.
/// </summary>
public static class GameLogListView
{
    /// <summary>A bubble takes this share of the list's width, so that the two sides stand apart.</summary>
    private const float BubbleShare = 0.72f;

    private const float IconRoom = ControlSize.Icon + Space.Small;
    private const int Padding = 18;

    /// <summary>The room between two bubbles, whatever their heights.</summary>
    private const float BubbleGap = Space.Medium;

    /// <summary>How many one-line bubbles a notch of the wheel moves; a wheel delta of 1 is ten notches.</summary>
    private const float WheelRows = 3f;
    private const float NotchesPerWheelDelta = 10f;

    /// <summary>
    /// How strongly a bubble takes its side's colour over the dialog's panel: enough that the two sides read apart, while the text keeps
    /// its contrast. The lines of the log over the board take it too.
    /// </summary>
    public const float Tint = 0.45f;

    public static SceneObject Build(string name, float width, float height)
    {
        var listWidth = width - ControlSize.Smallest - Space.Small;
        var textWidth = MathF.Round(listWidth * BubbleShare) - 2f * Space.Medium;
        var player = Side("Player", true, listWidth, textWidth, out var playerText);
        var opponent = Side("Opponent", false, listWidth, textWidth, out var opponentText);
        var bubble = Ui.Box("Bubble", listWidth, 0f, player, opponent)
            .With(
                new PlayerAlignedGameLogRenderer
                {
                    P1Renderer = player,
                    P1Text = playerText,
                    P2Renderer = opponent,
                    P2Text = opponentText,
                }
            );
        var row = Ui.Box("Entry", listWidth, 0f, new SceneObject("Root").As(out var rowRoot))
            .AsItem(
                new GameLogListRenderer
                {
                    root = null!,
                    gameLogBubble = bubble.AsTemplate<PlayerAlignedGameLogRenderer>(),
                    spritePadding = Padding,
                    scaleAdjustment = 1,
                }
            );
        row.GetComponent<GameLogListRenderer>()!.root = rowRoot;
        // One bubble under another, each row as tall as its own text: a grid would give every row the height of the tallest. A bubble
        // stands half its padding beyond its row above and below, so the gap leaves the same room between every two bubbles. The
        // layout's box grows by both paddings but keeps its centre, and the rows begin at its start padding: the whole room at the
        // ends is its end padding, which the box splits evenly above the first row and below the last, so that the last bubble of a
        // list scrolled to its end shows whole, where a start padding would have put the room twice above the first.
        var rows = new SimpleAxisArea
        {
            Axis = Axis.Y,
            Direction = Direction.Negative,
            Align = Align.Negative,
            Gap = Padding + BubbleGap,
            EndPadding = 2f * (Padding / 2f + Space.Tiny),
        };
        // Set up as a bubble's text, so that the colour marks around the names count for nothing, as they show nothing.
        var measure = Ui.TextArea(null, TextLook.Body, textWidth, lines: 0, Pivot.Left)
            .Set<JuxFTPTextArea>(area => area.SupportColorEncoding = true)
            .Named("Measure")
            .Get(out JuxFTPTextArea label)
            .Inactive();
        var list = Ui.ScrollingItems(
            name,
            listWidth,
            height,
            rows,
            new ScalingItemInstantiator { Template = row.AsTemplate<MonoBounds>() }
        );
        var scrollArea = list.GetComponentInChildren<ScrollPanel>()!;
        // A notch of the wheel moves three one-line bubbles, as a page of text scrolls by lines: the list's own step moved little more
        // than one, and a long match's record took well over a hundred notches to read to its end.
        scrollArea.WheelDistance = NotchesPerWheelDelta * WheelRows * (TextLook.Body.LineHeight + Padding + BubbleGap);
        var source = new GameLogListDataSource
        {
            list = list.GetComponentInChildren<ItemList>()!,
            scrollArea = scrollArea,
            label = label,
            // A row is as wide as the list and as tall as its text.
            root = new(listWidth / textWidth, 1f, 1f),
        };
        return Ui.Stack(list, measure).Named(name + "Bubbles").With(source);
    }

    /// <summary>One side of the bubble: a frame that grows with its text, the text, and the side's player icon at its outer edge.</summary>
    private static SceneObject Side(string name, bool player, float listWidth, float textWidth, out JuxFTPTextArea message)
    {
        var colour = player ? Palette.OwnSide : Palette.OpponentSide;
        var bubbleWidth = textWidth + 2f * Space.Medium;
        // Each bubble stands beside its player's icon: the player's on the left, the opponent's on the right.
        var outwards = player ? -1f : 1f;
        var shift = (listWidth / 2f - IconRoom - bubbleWidth / 2f) * outwards;
        var frame = Ui.Sprite(Sprites.Rounded, bubbleWidth, 1f, colour.WithAlpha(Tint)).Named("Frame");
        var icon = Ui.Icon(Icons.Player, ControlSize.Icon, colour).Named("Avatar");
        var text = Ui.TextArea(null, TextLook.Body, textWidth, lines: 0, Pivot.Left)
            .Set<JuxFTPTextArea>(area => area.SupportColorEncoding = true)
            .Named("Message")
            .Get(out message);
        var area = message;
        return Ui.Box(
                name,
                listWidth,
                0f,
                frame.At(shift, 0f, 0f),
                text.At(shift - textWidth / 2f, 0f, -1f),
                icon.At((listWidth / 2f - ControlSize.Icon / 2f) * outwards, 0f, -1f)
            )
            .With(
                new GameLogRenderer
                {
                    Frame = frame.Transform,
                    message = area,
                    avatarIcon = icon,
                }
            );
    }
}
