namespace jux.playmat;

/// <summary>
/// Where the counts of a flip stand beside their coin, in pixels of the board's print; each count is a number over its caption.
/// </summary>
public readonly record struct CoinCountPlaces(float HeadsX, float TailsX, float SingleX, float NumberY, float CaptionY);

/// <summary>
/// The counts of a running flip, heads and tails or one count alone, laid flat on the board, and the coin that writes them.
/// </summary>
public static class CoinCounts
{
    /// <param name="coin">Writes the counts, and turns the given faces.</param>
    public static SceneObject Build(
        string name,
        TextLook numberLook,
        float width,
        CoinCountPlaces at,
        bool player1,
        MultiAssetBundleMaterial front,
        MultiAssetBundleMaterial back,
        out JuxCoin coin
    )
    {
        SceneObject count(string part, TextLook look, float x, float y, out JuxFTPTextArea text) =>
            Ui.TextArea(null, look, width).Named(part).Get(out text).At(x, y);

        var counts = BoardPrint
            .Flat(
                name,
                count("HeadsCount", numberLook, at.HeadsX, at.NumberY, out var heads),
                count("HeadsLabel", TextLook.Caption, at.HeadsX, at.CaptionY, out var headsLabel),
                count("TailsCount", numberLook, at.TailsX, at.NumberY, out var tails),
                count("TailsLabel", TextLook.Caption, at.TailsX, at.CaptionY, out var tailsLabel),
                count("SingleCount", numberLook, at.SingleX, at.NumberY, out var single),
                count("SingleLabel", TextLook.Caption, at.SingleX, at.CaptionY, out var singleLabel)
            )
            .Scaled(BoardPrint.LabelScale / BoardPrint.PixelsPerUnit);
        coin = new JuxCoin
        {
            Player1 = player1,
            coinFrontMaterial = front,
            coinBackMaterial = back,
            headsCount = heads,
            headsLabel = headsLabel,
            tailsCount = tails,
            tailsLabel = tailsLabel,
            singleCount = single,
            singleLabel = singleLabel,
        };
        return counts;
    }
}
