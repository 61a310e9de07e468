namespace Sprout;

/// <summary>Finds resource files under the resources folder by path without extension, and caches them.</summary>
public sealed class ResourceStore
{
    private static readonly string[] TextExt = { ".txt", ".csv", ".json", ".tsv", ".bytes", ".xml" };
    private static readonly string[] ImageExt = { ".png" };
    private static readonly string[] AudioExt = { ".wav", ".ogg", ".mp3" };
    private static readonly string[] FontExt = { ".ttf", ".otf" };
    private static readonly Dictionary<string, Prefab> Templates = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, Type), EngineObject?> _cache = new();

    public ResourceStore(string? root) { Root = root; }

    /// <summary>The resources folder, or null when the app runs without one.</summary>
    public string? Root { get; }

    /// <summary>Registers a template under a resource path (templates are code, not files).</summary>
    public static void RegisterTemplate(string path, Prefab prefab)
    {
        lock (Templates) Templates[Normalize(path)] = prefab;
    }

    public static void RegisterTemplate(string path, Func<Transform?, GameObject> build) =>
        RegisterTemplate(path, new Prefab(Path.GetFileName(path), build));

    public T? Load<T>(string path) where T : EngineObject
    {
        path = Normalize(path);
        var key = (path, typeof(T));
        if (_cache.TryGetValue(key, out var hit) && hit != null && !hit.IsDestroyed) return (T)hit;
        var obj = LoadUncached(typeof(T), path);
        if (obj == null)
        {
            Debug.LogWarning($"[Resources.Load] Resource not found: {path} ({typeof(T).Name})");
            return null;
        }
        _cache[key] = obj;
        return (T)obj;
    }

    /// <summary>Loads every resource of type T directly in a folder, ordered by file name.</summary>
    public T[] LoadAll<T>(string folder) where T : EngineObject
    {
        folder = Normalize(folder);
        var list = new List<T>();
        if (typeof(T) == typeof(Prefab))
        {
            lock (Templates)
                foreach (var (p, t) in Templates.OrderBy(k => k.Key, StringComparer.Ordinal))
                    if (Parent(p) == folder) list.Add((T)(EngineObject)t);
            return list.ToArray();
        }
        if (Root == null) return list.ToArray();
        var dir = Path.Combine(Root, folder);
        if (!Directory.Exists(dir)) return list.ToArray();
        var exts = ExtensionsFor(typeof(T));
        var names = Directory.GetFiles(dir)
            .Where(f => exts.Contains(Path.GetExtension(f).ToLowerInvariant()))
            .Select(f => Path.GetFileNameWithoutExtension(f))
            .Distinct()
            .OrderBy(n => n, StringComparer.Ordinal);
        foreach (var n in names)
        {
            var r = Load<T>(folder.Length == 0 ? n : folder + "/" + n);
            if (r != null) list.Add(r);
        }
        return list.ToArray();
    }

    /// <summary>Full path of a resource file, trying the extensions of its kind.</summary>
    public string? FindFile(string path, Type kind)
    {
        if (Root == null) return null;
        var full = Path.Combine(Root, Normalize(path));
        foreach (var e in ExtensionsFor(kind))
            if (File.Exists(full + e)) return full + e;
        return null;
    }

    public void ClearCache() => _cache.Clear();

    private EngineObject? LoadUncached(Type t, string path)
    {
        if (t == typeof(Prefab))
        {
            lock (Templates) return Templates.TryGetValue(path, out var p) ? p : null;
        }
        var file = FindFile(path, t);
        if (file == null) return null;
        string name = Path.GetFileNameWithoutExtension(file);
        try
        {
            if (t == typeof(TextAsset)) return new TextAsset(name, File.ReadAllText(file));
            if (t == typeof(Texture2D)) return LoadTexture(file, name);
            if (t == typeof(Sprite))
            {
                var tex = Load<Texture2D>(path);
                return tex == null ? null : Sprite.Create(tex);
            }
            if (t == typeof(AudioClip)) return AudioFiles.Load(file, name);
            if (t == typeof(Font)) return new Font(name, file);
        }
        catch (Exception e)
        {
            Debug.LogWarning($"[Resources.Load] Could not read {file}: {e.Message}");
        }
        return null;
    }

    private static Texture2D? LoadTexture(string file, string name)
    {
        var size = ImageDecoder.PngSize(file);
        return size == null ? null : new Texture2D(name, file, size.Value.w, size.Value.h);
    }

    private static string[] ExtensionsFor(Type t)
    {
        if (t == typeof(TextAsset)) return TextExt;
        if (t == typeof(Texture2D) || t == typeof(Sprite)) return ImageExt;
        if (t == typeof(AudioClip)) return AudioExt;
        if (t == typeof(Font)) return FontExt;
        return Array.Empty<string>();
    }

    private static string Normalize(string p) => p.Replace('\\', '/').Trim('/');

    private static string Parent(string p)
    {
        int i = p.LastIndexOf('/');
        return i < 0 ? "" : p[..i];
    }

    /// <summary>The resources folder (see the other overload), or null when there is none.</summary>
    public static string? Locate(string? explicitRoot, AppIdentity? app = null) => Locate(explicitRoot, app, out _);

    /// <summary>
    /// Finds the resources folder: the one named (the option), else the one the program's RESOURCES variable names,
    /// else the "resources" folder beside the program, which the build and publish put there. When a folder named
    /// does not exist, or there is none beside the program, returns null and says why in problem.
    /// </summary>
    public static string? Locate(string? explicitRoot, AppIdentity? app, out string problem)
    {
        app ??= AppIdentity.Engine;
        problem = "";
        if (!string.IsNullOrEmpty(explicitRoot))
        {
            if (Directory.Exists(explicitRoot)) return Path.GetFullPath(explicitRoot);
            problem = $"The resources folder {explicitRoot} (--resources) does not exist.";
            return null;
        }
        var variable = app.EnvironmentVariable("RESOURCES");
        var env = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(env))
        {
            if (Directory.Exists(env)) return Path.GetFullPath(env);
            problem = $"The resources folder {env} (${variable}) does not exist.";
            return null;
        }
        var beside = Path.Combine(AppContext.BaseDirectory, "resources");
        if (Directory.Exists(beside)) return beside;
        problem = $"There is no resources folder beside the program ({beside}). Build or publish the app again, " +
                  $"or name the folder with --resources DIR or ${variable}.";
        return null;
    }
}

/// <summary>Loads resources by path without extension; a missing one logs a warning and returns null.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : EngineObject => EngineHost.Require().ResourceStore.Load<T>(path);
    public static T[] LoadAll<T>(string folder) where T : EngineObject => EngineHost.Require().ResourceStore.LoadAll<T>(folder);
}
