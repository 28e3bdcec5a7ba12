using System.Net;

namespace Quib.LocalServer;

/// <summary>Where a server keeps its data and listens.</summary>
public sealed record ServerOptions(string DataFolder)
{
    public IPAddress Address { get; init; } = IPAddress.Loopback;
    public Ports Ports { get; init; } = new(GatewayWire.Port, GatewayWire.GamePort, WebWire.HttpPort, WebWire.HttpsPort);

    /// <summary>Further names by which clients reach the server, for its certificate.</summary>
    public IReadOnlyList<string> HostNames { get; init; } = [];

    /// <summary>The cards and products, when they are not those of the content folder.</summary>
    public Catalog? Catalog { get; init; }

    /// <summary>The key of a text that greets every player on the landing page.</summary>
    public string? MessageOfTheDay { get; init; }

    /// <summary>Asks clients, through their dynamic configuration, to send no analytics.</summary>
    public bool AnalyticsOff { get; init; }

    /// <summary>What the dynamic configuration asks of the device models that are known to be too weak, if anything.</summary>
    public string UnsupportedDeviceAction { get; init; } = "";

    /// <summary>Answers the dynamic configuration with a server error, as when its host is down.</summary>
    public bool DynamicConfigDown { get; init; }

    /// <summary>The desktop updater that the patch server publishes; without one it publishes no manifest.</summary>
    public PatchRelease? Patch { get; init; }

    /// <summary>
    /// Deals the first match against the computer from this seed and each later one from the next, so that the opponent, decks and plays of
    /// every match come out the same each time.
    /// </summary>
    public int? MatchSeed { get; init; }

    /// <summary>How long a player waits alone in a versus queue for another before a simulated player is found for them.</summary>
    public TimeSpan LoneQueueWait { get; init; } = DefaultLoneQueueWait;

    public static readonly TimeSpan DefaultLoneQueueWait = TimeSpan.FromSeconds(4);

    /// <summary>How long a game against a person waits for a player who has gone offline before that player gives it up.</summary>
    public TimeSpan AbsenceWait { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>
    /// How long a tournament's game waits for a player on their way to its board, as one who still reads the last game's summary: time
    /// to read it through and come, but not the rest of the round, for which the opponent who stands at the board would wait with them.
    /// </summary>
    public TimeSpan OnTheirWayWait { get; init; } = TimeSpan.FromMinutes(3);

    /// <summary>
    /// When the catalogue's newest set joins the limited formats that take it. Until then the player's decks that hold its cards carry
    /// that time for each of those formats, so that a tournament's deck list can say why. None: every set is legal at once.
    /// </summary>
    public DateTimeOffset? NewSetLegalFrom { get; init; }

    /// <summary>The script by which every tournament game is dealt, as a versus request may ask for one; none plays them in full.</summary>
    public string? TournamentGameScript { get; init; }

    /// <summary>
    /// Draws the simulated players who take the empty seats of every tournament from this seed, so that the brackets of a run come
    /// out the same each time; none draws them anew at each start.
    /// </summary>
    public int? TournamentSeed { get; init; }

    /// <summary>How long a tournament's queue waits for each further player before a simulated player takes the seat.</summary>
    public TimeSpan TournamentSeatWait { get; init; } = TimeSpan.FromSeconds(1.5);

    /// <summary>False while the tournaments are closed for maintenance: they are listed as inactive, and none can be joined.</summary>
    public bool TournamentsOpen { get; init; } = true;

    /// <summary>
    /// How many rounds of hashing a newly registered password gets; a login keeps the rounds it was registered with. Only tests, which
    /// register a login in nearly every game they start, ask for fewer than the default.
    /// </summary>
    public int PasswordRounds { get; init; } = Accounts.Logins.DefaultRounds;

    /// <summary>Starts new accounts past the tutorial, ready to play, as players who know the game want.</summary>
    public bool SkipTutorial { get; init; }

    /// <summary>
    /// Whether accounts started past the tutorial still meet the first visits of the deck builder and of versus; otherwise they
    /// start as having been there.
    /// </summary>
    public bool ShowFirstVisits { get; init; }

    /// <summary>
    /// Starts new accounts with every help tip dismissed for good. Only tests ask for it: their players would otherwise meet the tip of
    /// each screen that they open.
    /// </summary>
    public bool HelpTipsDismissedAtStart { get; init; }

    /// <summary>How many of the trainer challenge's first trainers, in their order, a new account has beaten already.</summary>
    public int TrainersBeatenAtStart { get; init; }

    /// <summary>How many lots a page of the trade lists holds, when the clients are to ask for fewer than they would.</summary>
    public int? TradePageSize { get; init; }

    /// <summary>The pause that the clients make before asking for each page of the public trade list after the first, when set.</summary>
    public TimeSpan? TradeRequestDelay { get; init; }

    /// <summary>How many public lots the clients list before they stop asking for pages until the player scrolls, when set.</summary>
    public int? TradeSoftLimit { get; init; }

    /// <summary>The promotions whose gifts and notices players get while they run; none given is the festival of the season.</summary>
    public IReadOnlyList<Notices.Promotion>? Promotions { get; init; }

    /// <summary>The items that stay unusable until a time, though players may own them already.</summary>
    public IReadOnlyList<Cards.TimeLock> TimeLocks { get; init; } = [];

    public TimeProvider Time { get; init; } = TimeProvider.System;
    public TextWriter Log { get; init; } = TextWriter.Null;
}

/// <param name="Archive">The zip archive of the updater, which the server describes by its digest.</param>
/// <param name="Altered">
/// Sends the archive with one byte changed, as a damaged or tampered download arrives, under the digest of the real one.
/// </param>
public sealed record PatchRelease(int RefresherVersion, int ClientVersion, byte[] Archive, bool Altered = false);

/// <summary>The four ports of a server. 0 asks for any free one.</summary>
public readonly record struct Ports(int Gateway, int Game, int Http, int Https);
