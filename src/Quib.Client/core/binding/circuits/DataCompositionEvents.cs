namespace fhw.core.util.CircuitBehaviours;

/// <summary>Turns a plain event, such as a click, into one that carries the data of the view it happened in.</summary>
public class DataCompositionEvents : Subscriber
{
    [Authored]
    public DataCompositionEvent dataCompositionEvents = new();

    public void Event_FireEvent() => dataCompositionEvents.Invoke(Data);
}
