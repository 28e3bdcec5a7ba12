using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>A player's coin beside the board, with the heads and tails of the flips that are running.</summary>
public sealed class JuxCoin : Behaviour
{
    private const string HiddenCount = "0";

    [Authored]
    public FreeTypePluginTextArea headsCount = null!;

    [Authored]
    public FreeTypePluginTextArea headsLabel = null!;

    [Authored]
    public FreeTypePluginTextArea tailsCount = null!;

    [Authored]
    public FreeTypePluginTextArea tailsLabel = null!;

    [Authored]
    public FreeTypePluginTextArea singleCount = null!;

    [Authored]
    public FreeTypePluginTextArea singleLabel = null!;

    [Authored]
    public MultiAssetBundleMaterial coinFrontMaterial = null!;

    [Authored]
    public MultiAssetBundleMaterial coinBackMaterial = null!;

    [Authored]
    public bool Player1;

    // The words for heads and tails, in the form that agrees with the count they stand under: 1 орёл, 2 орла, 5 орлов.
    private string headsLoc = "";
    private string tailsLoc = "";

    public int Heads { get; private set; }

    public int Tails { get; private set; }

    public void LoadFromArchetypeID(ArchetypeID? coin) => CoinFaces.Load(coin, coinFrontMaterial, coinBackMaterial);

    public void SetHeads(int count)
    {
        Heads = count;
        headsLabel.Text = headsLoc = counted(PlaymatTexts.HeadsCounted, count);
        showLast(headsCount, count, headsLoc);
    }

    public void SetTails(int count)
    {
        Tails = count;
        tailsLabel.Text = tailsLoc = counted(PlaymatTexts.TailsCounted, count);
        showLast(tailsCount, count, tailsLoc);
    }

    /// <summary>Hides every count and keeps the numbers, so that the next flip goes on from them.</summary>
    public void Clear()
    {
        foreach (var (label, text) in new[] { (tailsCount, HiddenCount), (headsCount, HiddenCount), (singleCount, ""), (singleLabel, "") })
        {
            label.Text = text;
            label.Show = false;
        }
        showWords(false);
    }

    /// <summary>Shows the heads and tails counts, each over its word.</summary>
    public void ShowMultiText()
    {
        tailsCount.Show = true;
        headsCount.Show = true;
        showWords(true);
    }

    // The words stand only under counts that are shown: a coin at rest says nothing.
    private void showWords(bool shown) => (headsLabel.Show, tailsLabel.Show) = (shown, shown);

    protected override void OnCreate()
    {
        headsLabel.Text = headsLoc = counted(PlaymatTexts.HeadsCounted, 0);
        tailsLabel.Text = tailsLoc = counted(PlaymatTexts.TailsCounted, 0);
        showWords(false);
    }

    protected override void OnStart()
    {
        if (MatchSetupModel.Current is { } match && CoinFaces.OfPlayer(match, Player1) is { } coin)
            LoadFromArchetypeID(coin);
    }

    private static string counted(string key, int count) => L.LT(CountForms.Key(key, count)) ?? "";

    private void showLast(FreeTypePluginTextArea count, int value, string word)
    {
        var text = value.ToString(CultureInfo.CurrentCulture);
        count.Text = text;
        singleCount.Text = text;
        singleLabel.Text = word;
    }
}
