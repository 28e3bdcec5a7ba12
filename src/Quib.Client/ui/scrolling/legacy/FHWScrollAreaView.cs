namespace fhw.core.ui;

/// <summary>The place on screen where a scroller's picture is shown: pointer rays pass through it into the scroll camera.</summary>
public class FHWScrollAreaView : MousethroughArea;
