namespace DinerEscape.Content.Sound.Synthesis;

/// <summary>Basic waveforms of a phase measured in cycles.</summary>
internal static class Wave
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    // Lifts modulated phases (which can dip a little below zero) so truncation acts as floor.
    private const double PhaseLift = 64.0;

    /// <summary>Sine from a table with linear interpolation: far cheaper than Math.Sin and clean enough.</summary>
    public static float Sine(double phase)
    {
        double position = (phase + PhaseLift) * TableSize;
        long whole = (long)position;
        float fraction = (float)(position - whole);
        int index = (int)(whole & (TableSize - 1));
        float a = SineTable[index];
        return a + (SineTable[index + 1] - a) * fraction;
    }

    /// <summary>Band-limited sawtooth (polyBLEP); <paramref name="increment"/> is the phase step per sample.</summary>
    public static float Saw(double phase, double increment)
    {
        double t = phase - Math.Floor(phase);
        double value = 2.0 * t - 1.0;
        if (t < increment)
        {
            double x = t / increment;
            value -= x + x - x * x - 1.0;
        }
        else if (t > 1.0 - increment)
        {
            double x = (t - 1.0) / increment;
            value -= x * x + x + x + 1.0;
        }
        return (float)value;
    }

    public static float Triangle(double phase)
    {
        double t = phase - Math.Floor(phase);
        return (float)(t < 0.5 ? 4.0 * t - 1.0 : 3.0 - 4.0 * t);
    }

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
            table[i] = (float)Math.Sin(2.0 * Math.PI * i / TableSize);
        return table;
    }
}
