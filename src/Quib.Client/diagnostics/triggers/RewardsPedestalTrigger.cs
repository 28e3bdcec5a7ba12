/*
 * Polls the keyboard each frame and plays the matching clips; raising a reward also pulses the
 * base and fires both base emitters, while lowering one plays its own clip alone.
 */
namespace jux.diagnostics.triggers;

/// <summary>Lets an artist raise each reward with an odd keypad key and lower it with the next; V and B move the base.</summary>
public sealed class RewardsPedestalTrigger : Behaviour
{
    private const int RewardKeyPairs = 4;

    [Authored]
    public ClipPlayer[] Rewards = [];

    [Authored]
    public ClipPlayer RewardsBase = null!;

    [Authored]
    public ClipPlayer RewardLock = null!;

    [Authored]
    public ParticleEmitter BaseOpen = null!;

    [Authored]
    public ParticleEmitter BaseClose = null!;

    protected override void OnFrame()
    {
        // The smaller bound keeps a short array from being overrun and leaves rewards past the
        // fourth without keys.
        for (var index = 0; index < Math.Min(Rewards.Length, RewardKeyPairs); index++)
        {
            // Index 0 takes keypad 1 and 2, index 3 takes 7 and 8.
            if (Keyboard.WentDown(Key.Keypad1 + 2 * index))
                raise(index);
            if (Keyboard.WentDown(Key.Keypad2 + 2 * index))
                Rewards[index].Play("RewardOut");
        }
        if (Keyboard.WentDown(Key.V))
            RewardsBase.Play("BaseIn");
        if (Keyboard.WentDown(Key.B))
            RewardsBase.Play("BaseOut");
    }

    private void raise(int index)
    {
        Rewards[index].Play("RewardIn");
        // Only index 3, the last with keys, also plays the lock.
        if (index == RewardKeyPairs - 1)
            RewardLock.Play("Lock");
        RewardsBase.Play("BasePulse");
        BaseOpen.Play();
        BaseClose.Play();
    }
}
