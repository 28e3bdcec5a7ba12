/*
 * Downloads the document that the model's two keys name and hands its text to whichever of the two
 * optional views is present. A change of the model, or a call to UpdateBigText, starts
 * SetLocalizedText, which marks the model as downloaded when it ends.
 */
using Quib.Engine.Web;

namespace jux.account;

/// <summary>Fetches a long document in the player's language.</summary>
public sealed class BigTextAssetDownloader : Subscriber<BigTextDocumentData>
{
    [Authored(Optional = true)]
    public BigTextDataSource? BigTextDataSource;

    [Authored(Optional = true)]
    public SegmentedDocumentRenderer? Renderer;

    public void UpdateBigText(string folderKey, string fileKey)
    {
        (Model.FolderKey, Model.FileKey) = (folderKey, fileKey);
        // Called by hand after both keys are set, so the request sees the new pair together.
        modelChanged();
    }

    // On the executor, because a popup on top deactivates this one.
    protected override void modelChanged() => SetLocalizedText(Model).Execute();

    private static string getMessageURL(BigTextDocumentData document) =>
        GlobalConfigModel.Current?.Get(ConfigKeys.DocumentAddress)
        + string.Format(
            WebWire.DocumentFormat,
            document.FolderKey,
            TextLocalization.CurrentLocale.ToString().ToLowerInvariant(),
            document.FileKey,
            Device.Platform == PlatformKind.IOS ? WebWire.IosSegment : WebWire.OtherSegment
        )
        + AssetManager.Find().AntiCacheMechanism;

    /// <summary>
    /// The pair "\r\n" is listed first so that it counts as one break, not two. Blank lines are
    /// kept.
    /// </summary>
    private static string[] linesOf(string text) =>
        BigTextDataSource.StripIncompatableQuotes(text)!.Split(["\r\n", "\n", "\r"], StringSplitOptions.None);

    private IEnumerator SetLocalizedText(BigTextDocumentData document)
    {
        var address = getMessageURL(document);
        using var request = WebTransfer.Get(address);
        yield return request.Send();
        if (!request.Succeeded)
            Log.Error($"The document {address} cannot be fetched: {request.Error}");
        else if (address == getMessageURL(document))
        {
            BigTextDataSource.OrNull()?.SetText(request.Text ?? "");
            Renderer.OrNull()?.Initialize(linesOf(request.Text ?? ""));
        }
        // Set after a failed request too, since EulaView and the toggle button poll this flag and
        // would otherwise wait without end.
        document.Downloaded = true;
    }
}
