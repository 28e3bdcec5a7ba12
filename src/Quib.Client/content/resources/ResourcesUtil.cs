namespace jux.content;

/// <summary>A debugging aid that reports the resources that views rely on and that do not load.</summary>
public sealed class ResourcesUtil : Behaviour
{
    internal static bool staticShouldAssert;

    public static void Assert(string resourceKey)
    {
        if (staticShouldAssert && Resources.Load<EngineObject>(resourceKey) is null)
            Log.Error($"The resource {resourceKey} does not load.");
    }

    protected override void OnCreate() => staticShouldAssert = false;
}
