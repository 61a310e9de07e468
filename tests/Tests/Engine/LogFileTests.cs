using Sprout;

namespace Mindsprout.Tests.Engine;

public class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mindsprout-log-").FullName;
    private readonly long _limit = Debug.LogFileLimit;

    public void Dispose()
    {
        Debug.SetLogFile(null);
        Debug.LogFileLimit = _limit;
        Directory.Delete(_dir, recursive: true);
    }

    // A game that writes a line for every item it shows keeps writing all session long: the file is kept to its
    // limit by starting a new one and keeping only the one before it, whether it grew in this run or in earlier ones.
    [Theory]
    [InlineData(0)]
    [InlineData(900)]
    public void TheLogFileNeverGrowsPastItsLimitAndKeepsTheLinesBeforeTheLatestInOneOlderFile(int alreadyThere)
    {
        var path = Path.Combine(_dir, "app.log");
        if (alreadyThere > 0) File.WriteAllText(path, new string('x', alreadyThere - 1) + "\n");
        Debug.LogFileLimit = 1000;
        bool console = Debug.ConsoleEnabled;
        Debug.ConsoleEnabled = false;
        try
        {
            Debug.SetLogFile(path);
            for (int i = 0; i < 500; i++) Debug.Log("TiempoReaccion" + (i + 1.25f));
        }
        finally { Debug.ConsoleEnabled = console; }
        Debug.SetLogFile(null);

        var older = path + ".1";
        Assert.InRange(new FileInfo(path).Length, 1, 1000);
        Assert.InRange(new FileInfo(older).Length, 900, 1000);
        Assert.Equal(new[] { path, older }.OrderBy(p => p), Directory.GetFiles(_dir).OrderBy(p => p));
        var latest = File.ReadAllLines(path);
        Assert.Equal("TiempoReaccion500.25", latest[^1]);
        // Not a line lost or cut at the change of file.
        var both = File.ReadAllLines(older).Concat(latest).Where(l => l.StartsWith("Tiempo", StringComparison.Ordinal)).ToList();
        int first = 501 - both.Count;
        Assert.Equal(Enumerable.Range(first, both.Count).Select(i => "TiempoReaccion" + (i + 0.25f)), both);
    }
}
