using Quib.Engine.Logging;

namespace Quib.Engine.Scenes;

/// <summary>
/// The behaviours that get one of the frame callbacks. It may be changed while it runs: leavers become gaps, closed later.
/// </summary>
internal sealed class CallbackList(bool late)
{
    public const int NoSlot = -1;

    private static readonly Comparison<Behaviour?> ByLateOrder = (a, b) =>
        (a!.LateFrameOrder, a.LateFrameSlot).CompareTo((b!.LateFrameOrder, b.LateFrameSlot));

    private readonly List<Behaviour?> members = [];
    private bool untidy;

    public void Add(Behaviour behaviour)
    {
        untidy |= late && members is [.., { } last] && last.LateFrameOrder > behaviour.LateFrameOrder;
        SlotOf(behaviour) = members.Count;
        members.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        ref var slot = ref SlotOf(behaviour);
        if (slot == NoSlot)
            return;

        members[slot] = null;
        slot = NoSlot;
        untidy = true;
    }

    public void MarkUnsorted() => untidy = true;

    public void Run()
    {
        if (untidy)
            Tidy();

        // Those who join meanwhile wait for the next frame, so that one who toggles itself is not called for ever.
        var count = members.Count;
        for (var i = 0; i < count; i++)
        {
            if (members[i] is not { } behaviour)
                continue;
            try
            {
                if (late)
                    behaviour.RaiseLateFrame();
                else
                    behaviour.RaiseFrame();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, behaviour);
            }
        }
    }

    private ref int SlotOf(Behaviour behaviour) => ref late ? ref behaviour.LateFrameSlot : ref behaviour.FrameSlot;

    private void Tidy()
    {
        untidy = false;
        members.RemoveAll(static member => member is null);
        if (late)
            members.Sort(ByLateOrder);
        for (var i = 0; i < members.Count; i++)
            SlotOf(members[i]!) = i;
    }
}
