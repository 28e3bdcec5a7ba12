namespace jux.tournaments;

/// <summary>
/// The printed bracket of eight that the live bracket and the final results both show: the eight players of round 1 in the first
/// column, the winners who go on in the next ones, the champion last, each column under its caption. Empty slots and the lines between
/// them are printed beneath the seats, so that the bracket reads before it is filled.
/// </summary>
public sealed class BracketDrawing
{
    public const int FirstRoundSeats = 8;
    public const float SeatWidth = 164f;
    public const float SeatHeight = 40f;
    public const float ColumnStep = 190f;
    public const float Width = 4f * ColumnStep;

    public const float LineThickness = 2f;

    /// <summary>The line through the name of a player beaten in the game that the seat leads to.</summary>
    public const string StruckName = "Struck";

    /// <summary>The name of each line printed between two rounds.</summary>
    public const string LineName = "Line";

    /// <summary>The height over which the eight seats of round 1 spread, each in an equal share of it.</summary>
    public float Height { get; }

    public SceneObject[] Round1 { get; } = new SceneObject[FirstRoundSeats];
    public SceneObject[] Round2 { get; } = new SceneObject[FirstRoundSeats / 2];
    public SceneObject[] Round3 { get; } = new SceneObject[FirstRoundSeats / 4];
    public SceneObject Winner { get; }

    /// <summary>The seats with their print and captions, in a box as wide as four columns and with room above for the captions.</summary>
    public SceneObject Box { get; }

    public BracketDrawing(float height)
    {
        Height = height;
        var print = new List<SceneObject>();
        var seats = new List<SceneObject>();
        var columns = new[] { Round1, Round2, Round3 };
        for (var round = 0; round < columns.Length; round++)
        for (var index = 0; index < columns[round].Length; index++)
        {
            var (x, y) = (SeatX(round), SeatY(round, index));
            columns[round][index] = Seat($"Round{round + 1}Seat{index + 1}").At(x, y, -1f);
            seats.Add(columns[round][index]);
            print.Add(Slot(x, y));
            // Each pair of seats is joined to the seat of its winner in the next column.
            if (index % 2 == 1)
                print.AddRange(Joint(round, SeatY(round, index - 1), y));
        }
        Winner = Seat("Winner", champion: true).At(SeatX(3), 0f, -1f);
        print.Add(Slot(SeatX(3), 0f));
        print.AddRange(Joint(2, SeatY(2, 0), SeatY(2, 1)));
        seats.Add(Winner);
        var heads = Enumerable
            .Range(1, 3)
            .Select(round => Ui.Caption(TournamentTexts.RoundColumnOf(round), SeatWidth).At(SeatX(round - 1), height / 2f + Space.Large))
            .Append(Ui.Caption(TournamentTexts.Champion, SeatWidth).At(SeatX(3), height / 2f + Space.Large));
        Box = Ui.Box("Seats", Width, height + 2f * Space.Huge, [.. print, .. heads, .. seats]);
    }

    private static float SeatX(int round) => -1.5f * ColumnStep + round * ColumnStep;

    private float SeatY(int round, int index)
    {
        var span = Height / FirstRoundSeats * (1 << round);
        return Height / 2f - span / 2f - index * span;
    }

    private static SceneObject Slot(float x, float y) =>
        Ui.Sprite(Sprites.Outline, SeatWidth, SeatHeight, Palette.Edge).Named("Slot").At(x, y, 0f);

    /// <summary>The lines from two seats of a round to the seat of their winner in the next.</summary>
    private static IEnumerable<SceneObject> Joint(int round, float upper, float lower)
    {
        var gap = ColumnStep - SeatWidth;
        var fork = SeatX(round) + SeatWidth / 2f + gap / 2f;
        SceneObject line(float width, float height, float x, float y) =>
            Ui.Sprite(Sprites.Solid, width, height, Palette.Edge).Named(LineName).At(x, y, 0f);
        yield return line(gap / 2f, LineThickness, fork - gap / 4f, upper);
        yield return line(gap / 2f, LineThickness, fork - gap / 4f, lower);
        yield return line(LineThickness, upper - lower + LineThickness, fork, (upper + lower) / 2f);
        yield return line(gap / 2f, LineThickness, fork + gap / 4f, (upper + lower) / 2f);
    }

    /// <summary>
    /// A seat of the bracket. Every seat writes its name at the one size of the others and on a second line where it must, so that a
    /// long name keeps its last word; the champion's, narrowed by its crown, writes it in bold.
    /// </summary>
    internal static SceneObject Seat(string name, bool champion = false) =>
        Ui.Surface(
                champion ? Sprites.Parchment : Sprites.Panel,
                SeatWidth,
                SeatHeight,
                champion ? Ui.Icon(Icons.Crown, ControlSize.SmallIcon, Palette.Ink).At(-SeatWidth / 2f + Space.Medium, 0f, -1f) : null,
                Ui.Text(
                        null,
                        champion ? TextLook.Caption with { IsBold = true } : TextLook.Caption,
                        SeatWidth - (champion ? ControlSize.SmallIcon + Space.Large : Space.Medium),
                        lines: 2
                    )
                    .Set<JuxFTPTextArea>(label => label.Color = champion ? Palette.Ink : Palette.Text)
                    .At(champion ? ControlSize.SmallIcon / 2f : 0f, 0f, -1f),
                champion
                    ? null
                    : Ui.Sprite(Sprites.Solid, SeatWidth - 2f * Space.Medium, LineThickness, Palette.MutedText)
                        .Named(StruckName)
                        .At(0f, 0f, -2f)
                        .Inactive()
            )
            .Named(name)
            .Inactive();
}
