using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;

namespace Mindsprout.Benchmarks;

/// <summary>One frame an iteration, 300 iterations: the statistics are those of single frames, with the 99th percentile.</summary>
public sealed class PerFrameConfig : ManualConfig
{
    public PerFrameConfig()
    {
        AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithInvocationCount(1).WithUnrollFactor(1)
            .WithWarmupCount(30).WithIterationCount(300).WithLaunchCount(1));
        AddColumn(StatisticColumn.Median, StatisticColumn.P95, new PercentileColumn(99));
    }
}
