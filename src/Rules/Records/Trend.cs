namespace PattyRush.Rules;

/// <summary>A straight line through a series (value = Intercept + Slope * index), fitted by least squares.</summary>
public readonly record struct Trend(double Intercept, double Slope)
{
    /// <summary>The line's value at <paramref name="index"/>.</summary>
    public double At(double index) => Intercept + Slope * index;

    /// <summary>The least-squares line through <paramref name="values"/> (index 0, 1, ...); flat through the one value, or 0 for none.</summary>
    public static Trend Fit(IReadOnlyList<double> values)
    {
        int n = values.Count;
        if (n == 0) return new Trend(0, 0);
        if (n == 1) return new Trend(values[0], 0);
        double meanX = (n - 1) / 2.0, meanY = values.Average();
        double sxy = 0, sxx = 0;
        for (int i = 0; i < n; i++)
        {
            sxy += (i - meanX) * (values[i] - meanY);
            sxx += (i - meanX) * (i - meanX);
        }
        double slope = sxy / sxx;
        return new Trend(meanY - slope * meanX, slope);
    }
}
