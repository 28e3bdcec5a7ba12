namespace jux.app;

/// <summary>Opens a web address in the browser.</summary>
public static class UrlLauncher
{
    public static void Launch(string url) =>
        FHWApplication.OpenURL(url.StartsWith("http", StringComparison.OrdinalIgnoreCase) ? url : $"https://{url}");
}
