namespace jux.tutorial;

/// <summary>Has Tulk say a fixed remark while the toggle on its object is on: what the choice that it stands for means.</summary>
public sealed class SetTulkCalloutLabelOnActivate : Behaviour
{
    [Authored]
    public TulkLeagueRenderer tulkRenderer = null!;

    [Authored]
    public string tulkLocaleKey = "";

    public bool IsActive { get; private set; }

    /// <summary>The toggle on the object was switched.</summary>
    public void OnActivate(bool isActivated)
    {
        IsActive = isActivated;
        if (isActivated)
            quote();
    }

    protected override void OnEnabled()
    {
        if (IsActive)
            quote();
    }

    private void quote() => tulkRenderer.quoteCallout(L.LT(tulkLocaleKey) ?? "");
}
