/*
 * Builds a plain-text report of a match from its game log and board, then puts it on the clipboard
 * or into a file. One pass over the entries fills two texts side by side: the lines as the player
 * reads them, and the same lines with the cards behind them. The piles and the versions follow,
 * and the whole is kept in Output before it is delivered. A card's columns come from dataLine for
 * entries and piles alike, and a card that is not introduced is told of only as face down.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace jux.playmat;

/// <summary>
/// Writes the game log as plain lines, followed by a section for whoever reads a report: the cards of each entry,
/// what every pile holds and the versions in use. With copy-to-clipboard the text goes on the clipboard.
/// </summary>
public sealed partial class ExportGameLogCommand(QuibGameLog gameLog, bool copyToClipboard) : Command
{
    public const string ExportEventName = "Game log exported";
    public const string ExportFolder = "game-logs";

    private const string Prefix = "  ";
    private const string Column = " | ";
    /// <summary>
    /// Deleted, not turned into a space, so two words joined only by this character run together in
    /// the report.
    /// </summary>
    private const string Removable = "\u00a0";
    private const string ColourTagFormat = "[{0}]";
    private const string NoName = "(no name)";
    private const string NoSet = "(no set)";
    private const string NoNumber = "---";
    private const string NoType = "(no type)";
    private const string PlayerOwner = "player";
    private const string OpponentOwner = "opponent";
    private const string FaceDown = "face-down card of the {0}";

    /// <summary>
    /// The bold tags must be listed here because Plain takes out only colour codes and "[-]".
    /// </summary>
    private static readonly string[] Markup = ["[-]", "[b]", "[/b]"];

    /// <summary>
    /// Empty until execute has built the whole report; a failure on the way leaves it as it was.
    /// </summary>
    public string Output { get; private set; } = "";

    /// <summary>Where an export that is not copied was written.</summary>
    public string? SavedTo { get; private set; }

    /// <summary>
    /// An iterator that yields nothing, so its first step does the whole export. The export button
    /// relies on that: it reads the clipboard straight after executing the command. The match and
    /// the bundle manager are looked up first, so that a missing one throws before the clipboard or
    /// a file is touched.
    /// </summary>
    protected override IEnumerator execute()
    {
        var game = gameLog.model ?? throw new InvalidOperationException("The game log belongs to no match.");
        var bundles = Finder.FindOrThrow<AssetBundleManager>();
        // A board played before the content versions arrived still exports, its versions named unknown like the server's.
        var versions = DynamicVersionsModel.Current;
        // The log's own two colours are removed by their exact text, so they go even if they are
        // not the six hex digits that Plain looks for.
        var tags = new[]
        {
            string.Format(CultureInfo.InvariantCulture, ColourTagFormat, gameLog.PlayerTextColorString),
            string.Format(CultureInfo.InvariantCulture, ColourTagFormat, gameLog.OpponentTextColorString),
        };

        // The log part is the player's own reading, in their language; the rest is for whoever reads a report.
        var log = new StringBuilder(L.LT(GameLogTexts.ExportHeader)).Append('\n');
        var noText = L.LT(GameLogTexts.ExportNoText);
        var debug = new StringBuilder("=== Entries with their cards ===\n");
        for (var index = 0; index < gameLog.Entries.Count; index++)
        {
            var number = index + 1;
            var text = clean(gameLog.TextOf(index), tags);
            log.Append(text.Length > 0 ? $"{Prefix}{number}. {text}\n" : $"{Prefix}{number}. {noText}\n");
            debug.Append($"{Prefix}{number}.{Prefix}{text}\n");
            debug.Append(entitiesOf(gameLog.Entries[index], game)).Append('\n');
        }
        log.Append(L.LT(GameLogTexts.ExportFooter)).Append('\n');
        debug.Append("=== End of the entries ===\n");

        var text2 = new StringBuilder(log.ToString()).Append('\n').Append(debug);
        text2.Append("\n--- Board ---\n=== Piles ===\n");
        foreach (var (label, pile) in piles(game.matchEntities))
            text2.Append(pileLines(label, pile, game));
        text2.Append("=== End of the piles ===\n");
        text2.Append("\n--- Versions ---\n").Append(versionLines(bundles, versions, game));

        Output = text2.ToString();
        if (copyToClipboard)
        {
            Clipboard.SetText(Output);
            // Told to the analytics where they run; a bare board has none.
            Finder.TryFind<KontagentManager>()?.LogKontagentMessage(new KontagentEvent(ExportEventName, $"{Device.Platform}", "", ""));
        }
        else
            SavedTo = saveLogToFile(Output);
        yield break;
    }

    /// <summary>The text without its colour codes.</summary>
    public static string Plain(string text) => ColourCode().Replace(text, "");

    /// <summary>
    /// Writes an export into the folder of exported logs, under the player's name and the local time made safe for a file name.
    /// </summary>
    private static string saveLogToFile(string text)
    {
        var folder = Path.Combine(Folders.Data, ExportFolder);
        Directory.CreateDirectory(folder);
        // Without a signed-in user model, or with an empty display name, the file is named after
        // "player".
        var name = BaseUserModel.Current is UserModel { DisplayName: { Length: > 0 } display } ? display : "player";
        // Written with dashes instead of colons, so SafeFileName leaves it unchanged, and from
        // year to second, so one player's files sort by time.
        var stamp = Clock.Now.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"{SafeFileName(name)} {SafeFileName(stamp)}.txt");
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
        return path;
    }

    /// <summary>Letters, digits, spaces, dashes and underscores only, so that no name can reach another folder.</summary>
    public static string SafeFileName(string text)
    {
        // Each UTF-16 unit outside the allowed set becomes one underscore before the ends are
        // trimmed: "a/b:c" gives "a_b_c" and ".." gives "__". A name of spaces alone trims to
        // nothing and ends as "_".
        var safe = UnsafeInFileName().Replace(text, "_").Trim(' ', '.');
        return safe.Length == 0 ? "_" : safe;
    }

    private static string clean(string text, string[] tags)
    {
        foreach (var remove in Markup.Concat(tags))
            text = text.Replace(remove, "", StringComparison.OrdinalIgnoreCase);
        return Plain(text).Trim();
    }

    private string entitiesOf(GameLogEntry entry, PlaymatGameModel game)
    {
        // Empty roles are dropped before dataLine is called, which needs a card. A card that was
        // hidden when its entry was written stays hidden here, even if it lies face up now.
        var parts = new (string Role, EntityComponent? Entity)[]
        {
            ("source", entry.SourceEntity),
            ("actor", entry.ActorEntity),
            ("target", entry.TargetEntity),
        }
            .Where(part => part.Entity is not null)
            .Select(part => (part.Role, Line: dataLine(part.Entity!, game, faceDown: !entry.ShowedWhenWritten(part.Entity!))))
            .Select(part => $"{Prefix}{part.Role}:{part.Line.Replace(Removable, "", StringComparison.Ordinal)}");
        var joined = string.Join(";", parts);
        return joined.Length > 0 ? joined : $"{Prefix}(no cards)";
    }

    /// <summary>
    /// The sides keep the match's own numbering, so "Player 1" may be the opponent, while the owner
    /// column of a card is told from the local account. Without entities the section has no piles
    /// at all.
    /// </summary>
    private static IEnumerable<(string Label, EntityComponent? Pile)> piles(MatchEntities? entities)
    {
        if (entities is null)
            yield break;
        foreach (var (side, zones) in new[] { ("Player 1", entities.Player1Zones), ("Player 2", entities.Player2Zones) })
        {
            yield return ($"{side} deck", zones.Deck);
            yield return ($"{side} discard", zones.Discard);
            yield return ($"{side} active", zones.ActiveVexling);
            yield return ($"{side} bench", zones.Bench);
            yield return ($"{side} prizes", zones.PrizePile);
            yield return ($"{side} hand", zones.Hand);
        }
        yield return ("Out of play", entities.OutOfPlay);
        yield return ("Stadium", entities.ActiveStadium);
        yield return ("Active trainer", entities.ActiveTrainer);
    }

    private string pileLines(string label, EntityComponent? pile, PlaymatGameModel game)
    {
        var count = pile?.Children.Count ?? 0;
        var line = $"{Prefix}{label}: {count.ToString(CultureInfo.InvariantCulture)}\n";
        // A deck gives only its count, and it is recognised by the end of its label: a label
        // changed in piles would make its cards be listed. A missing pile counts as 0 and lists
        // nothing.
        return label.EndsWith(" deck", StringComparison.Ordinal) ? line : line + cardList(pile, game, first: true);
    }

    /// <summary>
    /// Lists the children of a pile or card and calls itself for what is attached to each, where
    /// numbering starts again at 1. The flag only changes the spacing of a pile's first line.
    /// </summary>
    private string cardList(EntityComponent? entity, PlaymatGameModel game, bool first)
    {
        if (entity is null)
            return "";
        if (!entity.Introduced)
            return $"{Prefix}(cards not known)\n";

        var list = new StringBuilder();
        var number = 0;
        foreach (var child in entity.Children)
        {
            number++;
            // A hidden card still uses up its number, so the numbers match the pile's count;
            // nothing attached to it is told.
            if (!child.Introduced)
            {
                list.Append($"{Prefix}{number}. face down\n");
                continue;
            }
            list.Append(
                first && number == 1 ? $"{Prefix}1.{dataLine(child, game)}\n" : $"{Prefix}{number}.{Prefix}{dataLine(child, game)}\n"
            );
            if (child.Children.Count > 0)
                list.Append($"{Column}{strip(nameOf(child))}{Column}attached:\n{cardList(child, game, first: false)}");
        }
        return list.ToString();
    }

    /// <param name="faceDown">The card is told of as face down, as it was when its entry was written, whatever it shows now.</param>
    private string dataLine(EntityComponent entity, PlaymatGameModel game, bool faceDown = false)
    {
        // A card with a name but no owning player counts as the opponent's; one without a name has
        // an empty owner, which the face-down text below also turns into the opponent.
        var owner =
            entity.EntityName is null ? ""
            : entity.OwningPlayerID is { } id && id == game.localAccount ? PlayerOwner
            : OpponentOwner;
        if (faceDown || !entity.Introduced)
            return Column + string.Format(CultureInfo.InvariantCulture, FaceDown, owner.Length > 0 ? owner : OpponentOwner);

        var data = entity.Composition;
        var collector = data?.TryGetOne<CollectorNumberLookup>();
        // A set code without a translated name is shown as the code itself.
        var setName = collector?.Set is { Length: > 0 } set
            ? L.LT(string.Format(CultureInfo.InvariantCulture, CollectionTexts.SetNamePattern, set.ToLowerInvariant())) ?? set
            : NoSet;
        // A missing or negative collector number shows as "---"; 0 counts as a number.
        var number = collector is { RawCollectionNumber: >= 0 } ? collector.PaddedCollectorNumber : NoNumber;
        var type = data?.TryGetOne<CardKindLookup>()?.Type?.ToString() ?? NoType;
        return string.Concat(
            Column,
            strip(nameOf(entity)),
            Column,
            strip(setName),
            Column,
            strip(number),
            Column,
            type,
            Column,
            strip(entity.EntityName ?? ""),
            Column,
            owner
        );
    }

    /// <summary>
    /// Takes the display text first, then the card name, then the "(no name)" text.
    /// </summary>
    private static string nameOf(EntityComponent entity) =>
        entity.Composition?.TryGetOne<EntityNameData>() is { } name ? name.Value?.DisplayText ?? name.CardName ?? NoName : NoName;

    private static string strip(string text) => text.Replace(Removable, "", StringComparison.Ordinal);

    private static string versionLines(AssetBundleManager bundles, DynamicVersionsModel? versions, PlaymatGameModel game)
    {
        var server = BaseUserModel.Current?.ServerSessionInfo?.Version ?? "unknown";
        // An empty table stands in for missing versions, so both lookups below fall back to
        // "unknown".
        var data = versions?.Versions.VersionData ?? new Dictionary<string, string>();
        // The cards' revision counts the patches published since the server started: 0 is the cards as they shipped.
        return string.Join(
            "\n",
            $"Client: {ClientVersionInfo.Version}",
            $"Server: {server}",
            $"Bundles: {bundles.ManifestVersion.ToString(CultureInfo.InvariantCulture)}",
            $"Cards revision: {data.GetValueOrDefault(NoticeWire.Versions.Content, "unknown")}.",
            $"Server content: {data.GetValueOrDefault(NoticeWire.Versions.Server, "unknown")}.",
            $"Game: {game.gameID}",
            ""
        );
    }

    /// <summary>
    /// Matches "[-]" or exactly six hex digits in brackets, so "[FF8800]" goes while "[b]" and a
    /// bracketed word such as "[Energy]" stay.
    /// </summary>
    [GeneratedRegex(@"\[(?:[0-9A-Fa-f]{6}|-)\]")]
    private static partial Regex ColourCode();

    [GeneratedRegex(@"[^\p{L}\p{Nd} _-]")]
    private static partial Regex UnsafeInFileName();
}
