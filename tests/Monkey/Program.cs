/*
 * Turns the command line into one run of a test tool and its result into the process exit code.
 * Main takes the first argument as the mode and has Options pair up the rest, then copies the
 * recognised pairs over the defaults of an options object and hands it to the chosen tool. The
 * tool's report is printed, and its Failed flag picks between 0 and 1.
 */
using System.Globalization;

namespace Mindsprout.Monkey;

/// <summary>
/// The test tools' command line:
///   monkey [--seed N] [--seconds-per-game S] [--minutes M | --rounds N] [--game NAME] [--out DIR]
///   crash  [--seed N] [--kills N]
/// Exit code 0 when nothing was found, 1 when something was, 2 for a bad command line.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help")
        {
            Console.WriteLine("mindsprout-monkey monkey [--seed N] [--seconds-per-game S] [--minutes M | --rounds N] [--game NAME] [--out DIR]");
            Console.WriteLine("mindsprout-monkey crash [--seed N] [--kills N]");
            // Asking for help succeeds with 0; giving no arguments prints the same text but counts
            // as a bad command line.
            return args.Length == 0 ? 2 : 0;
        }
        try
        {
            // Parsed before the mode is looked at, so a malformed pair is reported even when the
            // mode is unknown too.
            var opts = Options(args.Skip(1).ToArray());
            switch (args[0])
            {
                case "monkey":
                {
                    var o = new MonkeyOptions { Progress = Console.Out };
                    if (opts.TryGetValue("seed", out var seed)) o.Seed = int.Parse(seed, CultureInfo.InvariantCulture);
                    if (opts.TryGetValue("seconds-per-game", out var s)) o.SecondsPerGame = double.Parse(s, CultureInfo.InvariantCulture);
                    if (opts.TryGetValue("minutes", out var m)) o.Minutes = double.Parse(m, CultureInfo.InvariantCulture);
                    if (opts.TryGetValue("rounds", out var n)) o.Rounds = int.Parse(n, CultureInfo.InvariantCulture);
                    if (opts.TryGetValue("game", out var g)) o.Game = g;
                    if (opts.TryGetValue("out", out var d)) o.OutDir = d;
                    var report = MonkeyRun.Run(o);
                    Console.WriteLine(report);
                    return report.Failed ? 1 : 0;
                }
                case "crash":
                {
                    var o = new CrashOptions { Progress = Console.Out };
                    if (opts.TryGetValue("seed", out var seed)) o.Seed = int.Parse(seed, CultureInfo.InvariantCulture);
                    if (opts.TryGetValue("kills", out var k)) o.Kills = int.Parse(k, CultureInfo.InvariantCulture);
                    var report = CrashTest.Run(o);
                    Console.WriteLine(report);
                    return report.Failed ? 1 : 0;
                }
                case PrefsSaver.Mode:
                    // Both options are required: a missing one throws KeyNotFoundException, which
                    // ends as exit code 2. Once the app reaches its menu this call loops until the
                    // process is killed.
                    return PrefsSaver.Run(opts["prefs-dir"], int.Parse(opts["seed"], CultureInfo.InvariantCulture));
                default:
                    Console.Error.WriteLine($"mindsprout-monkey: unknown mode '{args[0]}'");
                    return 2;
            }
        }
        catch (Exception e) when (e is FormatException or KeyNotFoundException or ArgumentException)
        {
            // An unknown game name also lands here, as MonkeyRun throws ArgumentException when no
            // registry row matches.
            Console.Error.WriteLine($"mindsprout-monkey: {e.Message}");
            return 2;
        }
    }

    private static Dictionary<string, string> Options(string[] args)
    {
        var d = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length)
                throw new ArgumentException($"expected --name value, got '{args[i]}'");
            // The inner increment consumes the value, so "--seed 7" stores "seed" = "7" and the
            // loop moves on to the next name. A repeated name keeps its last value.
            d[args[i][2..]] = args[++i];
        }
        return d;
    }
}
