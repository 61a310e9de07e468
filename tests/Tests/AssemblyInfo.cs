// The engine keeps one host at a time in static state, so tests run one after another.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
