namespace jux.playmat;

/// <summary>
/// The places of a union's life over the middle of the board: four join slots in a row where its parts meet, the slot where the whole
/// union is shown while it splits, and the burst of light with which it arrives.
/// </summary>
/// <remarks>
/// The join row runs along the line between the two active creatures, two slots to each side of them, so that the parts never hide
/// the cards that are fighting; the whole union is shown above the middle, where the parts have just been.
/// </remarks>
public static class UnionScenes
{
    private const float Height = 6f;
    private const float Depth = 0f;
    private const float JoinHeight = 3f;
    private const float JoinDepth = 1.1f;
    private const float SlotPitch = 2.3f;
    private const float ActiveGap = 4.5f;
    private const float ArrivalSeconds = 1.2f;

    public static SceneObject Slots(out List<SingleCardArea> join, out SingleCardArea combined)
    {
        join = [];
        var slots = new List<SceneObject>();
        var half = UnionKeys.PartCount / 2;
        for (var index = 0; index < UnionKeys.PartCount; index++)
        {
            var side = index < half ? -1f : 1f;
            var fromMiddle = index < half ? half - 1 - index : index - half;
            var x = side * (ActiveGap / 2f + fromMiddle * SlotPitch);
            slots.Add(Slot($"Join{index + 1}", x, JoinHeight, JoinDepth, out var area));
            join.Add(area);
        }
        slots.Add(Slot("Combined", 0f, Height, Depth, out combined));
        return new SceneObject("UnionSlots", slots);
    }

    private static SceneObject Slot(string name, float x, float height, float depth, out SingleCardArea area) =>
        new SceneObject(name).At(x, height, depth).With(area = new SingleCardArea { showCards = true, CardLayer = Layer.SelectionReveal });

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
