namespace Sprout;

/// <summary>The user's own folders the app may put things in (a painting the child keeps).</summary>
public static class UserFolders
{
    /// <summary>
    /// The user's pictures folder as the desktop names it (XDG_PICTURES_DIR from the environment, else from
    /// user-dirs.dirs in the config folder), or null when none is set or it does not exist.
    /// </summary>
    public static string? Pictures()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string? dir = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (string.IsNullOrWhiteSpace(dir))
        {
            string config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
            dir = ReadUserDirs(Path.Combine(config, "user-dirs.dirs"), "XDG_PICTURES_DIR", home);
        }
        return ExistingAbsolute(dir);
    }

    /// <summary>The value of one key of a user-dirs.dirs file ("$HOME/Pictures" style), or null.</summary>
    public static string? ReadUserDirs(string file, string key, string home)
    {
        try
        {
            if (!File.Exists(file)) return null;
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                if (line.StartsWith('#') || !line.StartsWith(key + "=", StringComparison.Ordinal)) continue;
                var value = line[(key.Length + 1)..].Trim().Trim('"');
                if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value[5..];
                return value;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[UserFolders] {file} cannot be read ({e.Message}).");
        }
        return null;
    }

    // Only a rooted folder that exists: a relative or missing one would put the file somewhere the user never looks.
    private static string? ExistingAbsolute(string? dir) =>
        !string.IsNullOrWhiteSpace(dir) && Path.IsPathFullyQualified(dir) && Directory.Exists(dir) ? dir : null;
}
