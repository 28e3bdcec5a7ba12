namespace jux.ui;

/// <summary>Names a long text for the downloader of its dialog.</summary>
public sealed class BigTextDocumentData(string fileKey, string folderKey) : DataComponent
{
    public string FileKey { get; set; } = fileKey;
    public string FolderKey { get; set; } = folderKey;

    /// <summary>Set when the download has ended.</summary>
    public bool Downloaded { get; set; }
}
