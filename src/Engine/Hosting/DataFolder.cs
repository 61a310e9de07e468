namespace Sprout;

/// <summary>Checks at start that the app's data folder can hold its files, and says so once when it cannot.</summary>
internal static class DataFolder
{
    /// <summary>Creates the folder if needed and writes a probe file in it; false (reported once) when that fails.</summary>
    public static bool CheckWritable(string dir)
    {
        string probe = Path.Combine(dir, $".write-check-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(dir);
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // Logged as an error, so it is on standard error too: a parent or a script sees why nothing is kept.
            Debug.LogError($"[EngineHost] The data folder {dir} cannot be written ({e.Message}); progress is kept in memory only and is lost when the app closes.");
            return false;
        }
    }
}
