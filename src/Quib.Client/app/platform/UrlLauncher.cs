namespace jux.app;

/// <summary>Opens a web address in the browser, and says where the page is when no browser could be started.</summary>
public static class UrlLauncher
{
    public static void Launch(string url)
    {
        var address = url.StartsWith("http", StringComparison.OrdinalIgnoreCase) ? url : $"https://{url}";
        if (!FHWApplication.OpenURL(address))
            StandardDialog.DefaultDialog(L.LT(CommonTexts.NotOpenedTitle), L.LT(CommonTexts.NotOpenedBody, address));
    }
}
