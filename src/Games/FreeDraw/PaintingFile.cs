using Sprout;

namespace Mindsprout.Games.FreeDraw;

/// <summary>
/// Keeps a painting as a PNG: in the user's pictures folder, else the app's data folder, under a name made from the
/// date, the time and a counter, never from outside input. Two saves in one second get different counters, and a file
/// already there is never overwritten.
/// </summary>
public static class PaintingFile
{
    /// <summary>Tries at most this many counters past the given one before giving up.</summary>
    public const int MaxTries = 100;

    /// <summary>
    /// The folder a painting goes to: the pictures folder, else the data folder, else null. A run without a window
    /// (tests, the monkey) uses only the data folder, so it never fills the user's own pictures.
    /// </summary>
    public static string? Folder() =>
        (EngineHost.Current?.Options.Headless ?? true ? null : UserFolders.Pictures()) ?? Application.persistentDataPath;

    /// <summary>The file name of a painting kept at <paramref name="when"/> with the counter.</summary>
    public static string NameFor(DateTime when, int counter) => $"Painting_{when:yyyy-MM-dd_HH-mm-ss}-{counter}.png";

    /// <summary>
    /// Writes the PNG bytes into the folder under the first free name from <paramref name="counter"/> on; returns the
    /// full path and the counter used, or null (with one error line) when nothing could be written.
    /// </summary>
    public static (string Path, int Counter)? Write(string? folder, DateTime when, int counter, byte[] png)
    {
        if (folder == null)
        {
            // Only without a data folder, which the app already reported as an error when it started.
            Debug.LogWarning("[PaintGame] No folder to keep the painting in.");
            return null;
        }
        try
        {
            Directory.CreateDirectory(folder);
            for (int i = 0; i < MaxTries; i++, counter++)
            {
                string path = Path.Combine(folder, NameFor(when, counter));
                try
                {
                    // CreateNew: a painting kept earlier under the same name stays as it was.
                    using var f = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                    f.Write(png);
                    return (path, counter);
                }
                catch (IOException) when (File.Exists(path)) { }
            }
            Debug.LogError($"[PaintGame] {MaxTries} painting names in {folder} are taken; the painting was not kept.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Debug.LogError($"[PaintGame] The painting cannot be written into {folder} ({e.Message}).");
        }
        return null;
    }
}
