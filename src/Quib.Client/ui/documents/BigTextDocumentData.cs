namespace jux.ui;

/// <summary>Names a long text for the downloader of its dialog.</summary>
public sealed class BigTextDocumentData(string fileKey, string folderKey) : DataComponent
{
    public string FileKey => fileKey;
    public string FolderKey => folderKey;

    /// <summary>Set when the download has ended.</summary>
    public bool Downloaded { get; set; }
}
