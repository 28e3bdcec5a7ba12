/*
 * Init writes a LeaderBoardEntry into the row's labels and picks the background that marks the
 * player's own row. Tie-breakers are looked up by key in the entry's attributes, while rank and
 * score come from its own members.
 */
using System.Globalization;

namespace jux.tournaments;

/// <summary>One row of the weekly leaderboard: rank, name, score and the three tie-breakers; the player's own row is highlighted.</summary>
public sealed class TournamentLeaderBoardRenderer : ListRowItemRenderer
{
    public const string MissingTieBreaker = "–";

    [Authored]
    public JuxFTPTextArea Username = null!;

    [Authored]
    public JuxFTPTextArea Rank = null!;

    [Authored]
    public JuxFTPTextArea Score = null!;

    [Authored]
    public JuxFTPTextArea firstsTieBreaker = null!;

    [Authored]
    public JuxFTPTextArea secondsTieBreaker = null!;

    [Authored]
    public JuxFTPTextArea thirdsTieBreaker = null!;

    [Authored]
    public SpriteWidget BackGroundRef = null!;

    public readonly string firsts = TournamentWire.TieBreakers.Firsts;
    public readonly string seconds = TournamentWire.TieBreakers.Seconds;
    public readonly string thirds = TournamentWire.TieBreakers.Thirds;

    public LeaderBoardEntry? EntryData { get; set; }

    public override void Init(int index, object? renderData, bool selected)
    {
        base.Init(index, renderData, selected);
        // Data that is not an entry clears EntryData, so the row no longer refers to the entry it
        // held before.
        if (renderData is not LeaderBoardEntry entry)
        {
            EntryData = null;
            return;
        }
        EntryData = entry;
        // The cleaned name serves twice: PlayerNames.Shown turns it into the label's text, while
        // the highlight below compares it directly with the player's screen name.
        var name = TournamentLeaderBoardView.CleanName(entry.Username);
        Username.Text = PlayerNames.Shown(name);
        Rank.Text = entry.Rank.ToString(CultureInfo.CurrentCulture);
        Score.Text = entry.Score.ToString(CultureInfo.CurrentCulture);
        if (entry.Attributes is { } attributes)
        {
            // Each missing attribute falls back on its own: an entry with only a firsts value of
            // "2" shows "2", "–" and "–".
            firstsTieBreaker.Text = attributes.GetValueOrDefault(firsts) ?? MissingTieBreaker;
            secondsTieBreaker.Text = attributes.GetValueOrDefault(seconds) ?? MissingTieBreaker;
            thirdsTieBreaker.Text = attributes.GetValueOrDefault(thirds) ?? MissingTieBreaker;
        }
        BackGroundRef.SpriteName = name == TradeUtil.UserScreenName ? SelectedBgSpriteName : DarkBgSpriteName;
    }
}
