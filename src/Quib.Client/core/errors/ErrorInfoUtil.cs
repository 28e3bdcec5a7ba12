namespace fhw.core;

/// <summary>Tests whether an error code belongs to a family of codes.</summary>
public static class ErrorInfoUtil
{
    public static bool HasPrefix(this ErrorInfo error, int prefix) => HasPrefix(error.Code, prefix);

    /// <summary>The trailing zeros of the prefix are wildcards: 3000 matches 3000 to 3999, and 0 matches everything.</summary>
    public static bool HasPrefix(int error, int prefix)
    {
        if (prefix < 0)
        {
            Log.Error($"An error prefix cannot be negative: {prefix}");
            return false;
        }

        if (prefix == 0)
            return true;

        for (; prefix % 10 == 0; prefix /= 10)
            error /= 10;
        return error == prefix;
    }
}
