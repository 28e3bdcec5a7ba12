namespace jux.render.templates;

/// <summary>A template lists the flavours that it requires and, with a leading "!", those that it forbids.</summary>
internal static class FlavorRules
{
    public const string Separator = ", ";

    public static bool AreMet(IEnumerable<string> rules, IEnumerable<string> flavors, StringComparer comparer) =>
        rules.All(rule => rule.StartsWith('!') ? !flavors.Contains(rule[1..], comparer) : flavors.Contains(rule, comparer));

    public static IComparer<T> MostFirst<T>(Func<T, int> count) => Comparer<T>.Create((x, y) => count(y).CompareTo(count(x)));
}
