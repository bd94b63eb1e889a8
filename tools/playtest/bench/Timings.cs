/*
 * Collects durations and answers percentiles from them, sorting the samples at each question.
 */
namespace Tiffin.Playtest;

/// <summary>How long each of many things took, in milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> samples = [];

    public int Count => samples.Count;
    public double Median => Percentile(50);
    public double P99 => Percentile(99);
    public double Worst => Percentile(100);

    public void Add(TimeSpan time) => samples.Add(time.TotalMilliseconds);

    private double Percentile(int percent)
    {
        samples.Sort();
        // Rank rounded up: of 600 samples, P99 is the 594th, index 593. Without samples the index
        // is -1 and the result 0.
        return samples.ElementAtOrDefault((Count * percent + 99) / 100 - 1);
    }
}
