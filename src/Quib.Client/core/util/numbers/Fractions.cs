namespace fhw.core.util;

/// <summary>Finds a simple fraction at or just above a number.</summary>
public static class Fractions
{
    private const double DefaultTolerance = 0.01;

    public static Fraction AsFraction(this float value, double tolerance = DefaultTolerance) => SternBrocotSearch(value, tolerance);

    private static Fraction SternBrocotSearch(double value, double tolerance)
    {
        // The search only meets positive fractions, and gives up when their parts no longer fit.
        if (value > -tolerance && value <= int.MaxValue)
        {
            Fraction lower = new(0, 1);
            Fraction upper = new(1, 0);
            while (lower.Numerator <= int.MaxValue - upper.Numerator && lower.Denominator <= int.MaxValue - upper.Denominator)
            {
                var mediant = new Fraction(lower.Numerator + upper.Numerator, lower.Denominator + upper.Denominator);
                if (mediant.DecimalValue < value)
                    lower = mediant;
                else if (mediant.DecimalValue - value <= tolerance)
                    return mediant;
                else
                    upper = mediant;
            }
        }

        throw new ArgumentException($"No positive fraction lies within {tolerance} of {value}.", nameof(value));
    }
}
