namespace fhw.core.input;

/// <summary>Something that can have the keyboard. Only the <see cref="FocusManager"/> gives and takes it.</summary>
public interface IFocusable
{
    /// <summary>In the world; decides the order in which Tab visits.</summary>
    Vector3 Position { get; }

    bool HasFocus { get; }

    void SetFocus();

    void ClearFocus();
}
