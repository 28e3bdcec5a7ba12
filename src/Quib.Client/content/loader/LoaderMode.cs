namespace jux.content;

/// <summary>How an asset is loaded. A request may allow both.</summary>
[Flags]
public enum LoaderMode
{
    Synchronous = 1,
    Asynchronous = 2,
}
