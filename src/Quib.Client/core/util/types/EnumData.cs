/*
 * Sorts the values once in the constructor and then answers lookups by position, as one index fits
 * all the lists. Names reach their index through a dictionary, integers through a binary search
 * that relies on the ascending order. An index of -1 means not found: TryParse and FromInt then
 * return false, while IntValue and GetName throw.
 */
namespace fhw.core.util;

/// <summary>The names and values of a 32-bit enumeration as parallel lists, by ascending signed value.</summary>
public sealed class EnumData<T>
    where T : struct, Enum
{
    private readonly int[] sortedInts;

    public EnumData()
    {
        Values = [.. Enum.GetValues<T>().OrderBy(toInt)];
        Names = [.. Values.Select(value => value.ToString())];
        sortedInts = [.. Values.Select(toInt)];
        // Names that share a value print alike, so A = 1 and B = 1 put one name in two places.
        // Grouping keeps ToDictionary from throwing on the repeat, and the last index wins.
        StringToIntIndexLookup = Names.Index().GroupBy(entry => entry.Item).ToDictionary(name => name.Key, name => name.Last().Index);
    }

    public EqualityComparer<T> Comparer => EqualityComparer<T>.Default;

    public int Length => Values.Count;

    public IReadOnlyDictionary<string, int> StringToIntIndexLookup { get; }

    public IReadOnlyList<string> Names { get; }

    public IReadOnlyList<int> IntValues => sortedInts;

    public IReadOnlyList<T> Values { get; }

    public bool TryParse(string name, out T value) => tryGetValue(StringToIntIndexLookup.GetValueOrDefault(name, -1), out value);

    public bool FromInt(int intValue, out T value) => tryGetValue(intBinarySearch(intValue), out value);

    public int IntValue(T value) => IntValues[declaredIndex(toInt(value))];

    public string GetName(T value) => GetName(toInt(value));

    public string GetName(int intValue) => Names[declaredIndex(intValue)];

    // The hash of a 32-bit enumeration value is the value, and reading it so does not box.
    private int toInt(T value) => Comparer.GetHashCode(value);

    /// <summary>
    /// A miss comes back as a negative number that encodes the insertion point, such as -3, and is
    /// levelled to -1.
    /// </summary>
    private int intBinarySearch(int intValue) => Math.Max(Array.BinarySearch(sortedInts, intValue), -1);

    private int declaredIndex(int intValue) =>
        intBinarySearch(intValue) is >= 0 and var index
            ? index
            : throw new InvalidOperationException($"{intValue} is no value of {typeof(T).FullName}.");

    private bool tryGetValue(int index, out T value)
    {
        value = index >= 0 ? Values[index] : default;
        return index >= 0;
    }
}
