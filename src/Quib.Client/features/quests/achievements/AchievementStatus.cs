/*
 * Pairs a writable achievement count with a read-only view of it. The view copies nothing and
 * reads through to its source, so whoever holds it sees later changes. AchievementStatuses changes
 * the writable half and hands out the view.
 */
namespace fhw.core.achievements;

/// <summary>How far the player has come with one achievement. Each change keeps the count before it.</summary>
public sealed class MutableAchievementStatus : VersionedModel
{
    private int current;
    private int max;

    public MutableAchievementStatus(AchievementComponent achievement, int current, int max)
    {
        Achievement = achievement;
        AsReadOnly = new(this);
        Current = current;
        Max = max;
    }

    public AchievementComponent Achievement { get; }
    public int Previous { get; private set; }
    public AchievementStatus AsReadOnly { get; }

    public int Current
    {
        get => current;
        set
        {
            // An equal value must not get past here, or Previous would be overwritten with the
            // current count. Built at 3 and then set to 5, the status has Previous 0 and then 3.
            if (value == current)
                return;
            (Previous, current) = (current, value);
            markDirty();
        }
    }

    public int Max
    {
        get => max;
        set => change(ref max, value);
    }

    public static implicit operator AchievementStatus?(MutableAchievementStatus? status) => status?.AsReadOnly;
}

/// <summary>A view of an achievement's progress that cannot change it.</summary>
public sealed class AchievementStatus(MutableAchievementStatus source) : IVersionedModel
{
    public AchievementComponent Achievement => source.Achievement;
    public int Previous => source.Previous;
    public int Current => source.Current;
    public int Max => source.Max;
    public ulong Version => source.Version;
    public bool IsCompleted => Current >= Max;
}
