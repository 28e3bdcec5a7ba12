namespace jux.code.jux.sharedComponents.ui;

/// <summary>A hover highlight that code allows or forbids; it is allowed until code says otherwise.</summary>
public sealed class ManualHoverAlphaControl : HoverAlphaObject
{
    [NotCopied]
    public Func<bool>? HoverableFunction { get; set; }

    public override bool Hoverable => HoverableFunction?.Invoke() ?? true;
}
