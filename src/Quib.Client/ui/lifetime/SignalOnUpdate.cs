namespace jux.ui;

/// <summary>Gives plain code a call in every frame.</summary>
public sealed class SignalOnUpdate : Behaviour
{
    [NotCopied]
    public Action? OnUpdate;

    protected override void OnFrame() => OnUpdate?.Invoke();
}
