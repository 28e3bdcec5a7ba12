namespace fhw.core.video;

/// <summary>A component that has to prepare for a change of resolution.</summary>
public interface IScreenResizeHandler
{
    IEnumerator PreScreenResize();

    void PostScreenResize();
}
