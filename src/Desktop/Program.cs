/*
 * Runs AppEntry without extra options or scenes and returns its exit code.
 */
namespace Mindsprout.Desktop;

public static class Program
{
    public static int Main(string[] args) => AppEntry.Run(args);
}
