namespace fhw.core.ui;

/// <summary>Lets a wired event open a web address.</summary>
public sealed class WebURL : Behaviour
{
    public void OpenURL(string url) => FHWApplication.OpenURL(url);

    public void OpenURLLocalized(string key) => OpenURL(L.LT(key));
}
