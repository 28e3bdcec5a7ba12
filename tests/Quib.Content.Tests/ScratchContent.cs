using Quib.LocalServer.Tests;

namespace Quib.Content.Tests;

/// <summary>
/// A temporary content folder with the real fonts, the faces' English words and a set of one card, which ends on line 13 of its file.
/// </summary>
public sealed class ScratchContent : IDisposable
{
    private const string OneCard = """
        set Trial
          code T1
          number 1
          series QN
          abbreviation TRL
          formats Modified
          symbol star
        creature Mote
          number 1
          type Grass
          hp 60
          retreat 1
          art wisp

        """;

    private readonly DirectoryInfo root = ScratchFolder.Create("content");

    public ScratchContent(string moreCardLines = "")
    {
        Folders = new(root.CreateSubdirectory("source").FullName, root.CreateSubdirectory("output").FullName);
        WriteCards(moreCardLines);
        Write("products/all.txt", "");
        Write("texts/en_US/menu.txt", "");
        CopyTexts("en_US/card-faces.txt");
        var fonts = root.CreateSubdirectory("source/fonts");
        foreach (var font in new DirectoryInfo(Path.Combine(ContentFolders.OfCheckout().Source, "fonts")).GetFiles())
            font.CopyTo(Path.Combine(fonts.FullName, font.Name));
    }

    public ContentFolders Folders { get; }

    public Catalog Load() => Catalog.Load(Folders.Source);

    public void WriteCards(string moreLines) => Write("cards/trial.txt", OneCard + moreLines);

    /// <summary>
    /// Copies a text file of the real content, such as <c>ru_RU/card-faces.txt</c>, which the faces need in that language.
    /// </summary>
    public void CopyTexts(string name) =>
        Write($"texts/{name}", File.ReadAllText(Path.Combine(ContentFolders.OfCheckout().Source, "texts", name)));

    public void Write(string name, string text)
    {
        var path = Path.Combine(Folders.Source, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose() => root.Delete(recursive: true);
}
