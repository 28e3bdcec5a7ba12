namespace Quib.Content;

/// <summary>Where the content is written by hand, and where the builder puts what it makes of it.</summary>
public sealed record ContentFolders(string Source, string Output)
{
    /// <summary>What comes with the client; its <c>resources</c> folder holds the built-in resources.</summary>
    public string Shipped => Path.Combine(Output, "shipped");

    /// <summary>What the server offers over HTTP: <c>bundles/pc/</c> with the manifest, and <c>images/</c>.</summary>
    public string Web => Path.Combine(Output, "web");

    /// <summary>The folders of the checkout from which the running program was built.</summary>
    public static ContentFolders OfCheckout()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quib.slnx")))
                return new(Path.Combine(folder.FullName, "content"), Path.Combine(folder.FullName, "artifacts", "content"));
        }

        throw new DirectoryNotFoundException($"{AppContext.BaseDirectory} does not lie in a checkout of Quib.");
    }
}
