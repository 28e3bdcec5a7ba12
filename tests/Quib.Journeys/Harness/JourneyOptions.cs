namespace Quib.Journeys.Harness;

/// <summary>The circumstances of a journey.</summary>
public sealed record JourneyOptions
{
    /// <summary>Tells apart the journeys of one test method, such as the rows of a theory, and names their screenshot folders.</summary>
    public string Variant { get; init; } = "";

    /// <summary>
    /// A folder of screenshots that several journeys share, or that a document names, in place of the test's own, so that the pictures of
    /// one part of the game lie together under a name that stays when a test is renamed.
    /// </summary>
    public string? ScreenFolder { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>
    /// These options in a window of the given size, which also tells this row of a theory from the journey's other sizes.
    /// </summary>
    public JourneyOptions Sized(int width, int height) => this with { Variant = $"{width}x{height}", Width = width, Height = height };

    /// <summary>
    /// Every screenshot also fails the journey where a text on the screen is drawn smaller than its own size, or cut, to fit its room,
    /// as a player would see it beside its neighbours.
    /// </summary>
    public bool TextsAtTheirOwnSize { get; init; }

    /// <summary>
    /// The last resort against a frame that never ends: the journey is stopped once its process has ended no frame for this long in
    /// real time, the first counted from its start, and the time in which the machine stood still left out (<see cref="FrameWatch"/>).
    /// A long journey goes on as long as its frames do; ordinary waits give up much sooner.
    /// </summary>
    public TimeSpan RealTimeLimit { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>Variables that the journey's process is given, such as the server that it shares with others.</summary>
    public IReadOnlyDictionary<string, string> ProcessEnvironment { get; init; } = new Dictionary<string, string>();

    /// <summary>
    /// A folder of the caller's in place of a fresh one, which outlives the journey, so that a later journey starts the game where
    /// this one left it.
    /// </summary>
    public string? DataFolder { get; init; }

    /// <summary>
    /// The game runs in its real window on an X server of the journey's own, and every click, drag, turn of the wheel and key reaches
    /// it as the system's own event, sent with xdotool, rather than through the input queue. Give such a journey
    /// <see cref="RealEventsFactAttribute"/>, which skips it where the tools are missing. With <c>QUIB_JOURNEY_REAL_EVENTS=1</c> in the
    /// environment every journey plays so.
    /// </summary>
    public bool RealEvents { get; init; } = Environment.GetEnvironmentVariable("QUIB_JOURNEY_REAL_EVENTS") == "1";
}

/// <summary>What a journey's own process has been asked to play, and the test method that plays it.</summary>
internal sealed record JourneyAssignment(string Name, string Variant, string DataFolder)
{
    public System.Reflection.MethodInfo? Test { get; init; }
}
