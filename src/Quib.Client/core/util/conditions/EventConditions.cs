namespace fhw.core.conditions;

/// <summary>Checks an item against conditions and fires a success or a fail event with it.</summary>
public class EventConditions<T, TCondition> : Behaviour
    where TCondition : Condition<T>
{
    [Authored]
    public TCondition[] MatchAll = [];

    /// <summary>Passes when empty.</summary>
    [Authored]
    public TCondition[] MatchAny = [];

    [Authored]
    public WiredEvent<T> OnSuccess = new();

    [Authored]
    public WiredEvent<T> OnFail = new();

    public void CheckConditions(T item)
    {
        var all = MatchAll.All(condition => condition.Matches(item));
        var any = MatchAny.Length == 0 || MatchAny.Any(condition => condition.Matches(item));
        (all && any ? OnSuccess : OnFail).Invoke(item);
    }
}
