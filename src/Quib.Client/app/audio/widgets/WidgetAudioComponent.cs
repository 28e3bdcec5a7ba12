namespace fhw.core.ui.audio;

/// <summary>The base of the sound controllers that hear a widget's own messages: check boxes, popup lists and pointer events.</summary>
public abstract class WidgetAudioComponent : Behaviour;
