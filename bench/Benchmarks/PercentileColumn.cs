/*
 * Adds one percentile to the BenchmarkDotNet summary table; PerFrameConfig creates it with 99,
 * where each iteration is a single frame. The library asks for a cell through GetValue, whose
 * short form passes the default style to the full one.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Mindsprout.Benchmarks;

/// <summary>A percentile of the measured iterations (BenchmarkDotNet's own columns stop at P95 and P100).</summary>
public sealed class PercentileColumn(int percentile) : IColumn
{
    /// <summary>
    /// Built from the percentile, so columns for different percentiles keep different ids.
    /// </summary>
    public string Id => "P" + percentile;
    public string ColumnName => "P" + percentile;
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => 10;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => $"{percentile}th percentile of the iterations";
    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // A benchmark without a report or without results gives null here and shows as "NA".
        var s = summary[benchmarkCase]?.ResultStatistics;
        if (s == null) return "NA";
        // Shown in microseconds, the unit of a game frame's cost.
        return (s.Percentiles.Percentile(percentile) / 1000).ToString("0.00", style.CultureInfo) + " us";
    }
}
