namespace fhw.core.util;

/// <summary>Operations on arrays of arrays.</summary>
public static class AlgorithmUtil
{
    /// <summary>Every way to take one element from each array. A combination lists the last array's element first.</summary>
    public static T[][] CartesianProduct<T>(T[][] arrays)
    {
        T[][] combinations =
        [
            [],
        ];
        foreach (var choices in arrays)
            combinations = [.. combinations.SelectMany(_ => choices, T[] (chosen, choice) => [choice, .. chosen])];
        return combinations;
    }

    public static T[] Flatten<T>(T[][] arrays) => [.. arrays.SelectMany(array => array)];
}
