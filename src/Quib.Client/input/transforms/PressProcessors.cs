namespace fhw.core.input.transforms;

/// <summary>Keeps a processor for each transform under the start of a press, for as long as it is needed.</summary>
public sealed class PressProcessors(Func<Transform, IPressProcessor> factory)
{
    private readonly OrderedDictionary<Transform, IPressProcessor> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<IPressProcessor> mapList = [];

    public void Process(PressEvent evt)
    {
        foreach (var transform in evt.Press.Down.Hit?.Transforms ?? [])
        {
            if (!map.TryGetValue(transform, out var processor) && evt is PressStartedEvent)
                map[transform] = processor = factory(transform);
            processor?.Process(evt);
        }
    }

    public void Update(float time)
    {
        // A copy, because listeners may change the map.
        mapList.AddRange(map.Values);
        foreach (var processor in mapList)
            processor.Update(time);
        foreach (var processor in mapList)
        {
            if (processor.ReadyForCleanUp)
                map.Remove(processor.Transform);
        }

        mapList.Clear();
    }
}
