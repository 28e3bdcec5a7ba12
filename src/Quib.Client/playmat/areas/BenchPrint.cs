namespace jux.playmat;

/// <summary>Keeps the places printed under a bench in line with its slots, as many as it has, also when it widens.</summary>
public sealed class BenchPrint : Behaviour
{
    [Authored]
    public BenchLayout Bench = null!;

    [Authored]
    public List<SceneObject> Slots = [];

    protected override void OnLateFrame()
    {
        var shown = Bench.layoutSize > 0f ? (int)Bench.layoutSize : (int)Bench.defaultLowBenchCount;
        for (var slot = 0; slot < Slots.Count; slot++)
        {
            var print = Slots[slot];
            if (print.ActiveSelf != slot < shown)
                print.SetActive(slot < shown);
            if (slot >= shown)
                continue;
            print.Transform.LocalPosition = Bench.SlotPlace(slot);
            print.Transform.LocalScale = Bench.CardScale;
        }
    }
}
