namespace jux.playmat;

/// <summary>
/// The places of a union's life over the middle of the board: four join slots in a row where its parts meet, the slot where the whole
/// union is shown while it splits, and the burst of light with which it arrives.
/// </summary>
public static class UnionScenes
{
    private const float Height = 6f;
    private const float Depth = 0f;
    private const float SlotPitch = 3f;
    private const float ArrivalSeconds = 1.2f;

    public static SceneObject Slots(out List<SingleCardArea> join, out SingleCardArea combined)
    {
        join = [];
        var slots = new List<SceneObject>();
        for (var index = 0; index < UnionKeys.PartCount; index++)
        {
            var x = (index - (UnionKeys.PartCount - 1) / 2f) * SlotPitch;
            slots.Add(Slot($"Join{index + 1}", x, out var area));
            join.Add(area);
        }
        slots.Add(Slot("Combined", 0f, out combined));
        return new SceneObject("UnionSlots", slots);
    }

    private static SceneObject Slot(string name, float x, out SingleCardArea area) =>
        new SceneObject(name).At(x, Height, Depth).With(area = new SingleCardArea { showCards = true, CardLayer = Layer.SelectionReveal });

    [Template(UnionKeys.ArrivalEffect)]
    private static SceneObject arrival() =>
        new SceneObject("TamselArrival").With(
            new ParticleEmitter
            {
                Burst = 40,
                Lifetime = ArrivalSeconds * 0.8f,
                Speed = 2.4f,
                Size = 0.16f,
                Color = Palette.Chosen,
                PlayAutomatically = true,
            },
            new DestroyAfterDuration { Duration = ArrivalSeconds }
        );
}
