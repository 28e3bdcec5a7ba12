namespace jux.diagnostics;

/// <summary>Reports that its screen was opened.</summary>
public sealed class KontagentLogPageRequestOnStart : Behaviour
{
    [Authored]
    public string PageRequestToLog = null!;

    protected override void OnStart() => new KontagentPageRequest(PageRequestToLog).Send();
}
