namespace fhw.core.input.transforms;

/// <summary>Interprets the presses that began over one transform.</summary>
public interface IPressProcessor
{
    Transform Transform { get; }

    /// <summary>True when it holds no state worth keeping.</summary>
    bool ReadyForCleanUp { get; }

    void Process(PressEvent evt);

    void Update(float unscaledTime);
}
