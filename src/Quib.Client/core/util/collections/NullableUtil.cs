namespace fhw.core.util;

/// <summary>Orders optional values.</summary>
public static class NullableUtil
{
    /// <summary>Missing values sort last.</summary>
    public static int CompareTo<T>(this T? maybeLeft, T? maybeRight)
        where T : struct =>
        (maybeLeft, maybeRight) switch
        {
            (null, null) => 0,
            (null, _) => 1,
            (_, null) => -1,
            ({ } left, { } right) => Comparer<T>.Default.Compare(left, right),
        };
}
