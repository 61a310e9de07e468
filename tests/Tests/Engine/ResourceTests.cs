/*
 * Checks loading through Resources by path: a missing path gives null and a warning, a repeated
 * load gives the same object, a folder comes back sorted, and a registered template builds its
 * objects on Instantiate. Each test creates a headless host before it touches the engine and
 * disposes it on leaving. The template test also reads Probe's shared Journal to learn the order
 * of lifecycle calls.
 */
using Sprout;

namespace Mindsprout.Tests.Engine;

public class ResourceTests
{
    /// <summary>
    /// One path is listed both as Texture2D and as Sprite because the warning must name the
    /// requested type, not just the path.
    /// </summary>
    public static TheoryData<string, string> Missing => new()
    {
        { "Pictures/Animals/no_such_animal", nameof(Texture2D) },
        { "Pictures/Animals/no_such_animal", nameof(Sprite) },
        { "Audio/Sfx/nothing", nameof(AudioClip) },
        { "Texts/none", nameof(TextAsset) },
        { "Fonts/Missing", nameof(Font) },
        { "Templates/Nope", nameof(Prefab) },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void AMissingResourceLogsAWarningAndReturnsNull(string path, string kind)
    {
        using var host = EngineHost.CreateHeadless();
        using var capture = Debug.Capture();
        // A type argument can't come from a string at run time, so each kind is mapped by hand; a
        // kind without its own arm is loaded as a Prefab.
        EngineObject? got = kind switch
        {
            nameof(Texture2D) => Resources.Load<Texture2D>(path),
            nameof(Sprite) => Resources.Load<Sprite>(path),
            nameof(AudioClip) => Resources.Load<AudioClip>(path),
            nameof(TextAsset) => Resources.Load<TextAsset>(path),
            nameof(Font) => Resources.Load<Font>(path),
            _ => Resources.Load<Prefab>(path),
        };
        Assert.Null(got);
        Assert.True(capture.Has(LogLevel.Warning, $"[Resources.Load] Resource not found: {path} ({kind})"));
    }

    [Fact]
    public void PicturesSoundsAndFontsLoadByPathWithoutExtension()
    {
        using var host = EngineHost.CreateHeadless();
        var tex = Resources.Load<Texture2D>("Pictures/Animals/cat");
        Assert.NotNull(tex);
        Assert.Equal(128, tex!.width);
        // Same, not Equal: the second load must hand back the very same instance.
        Assert.Same(tex, Resources.Load<Texture2D>("Pictures/Animals/cat"));
        var clip = Resources.Load<AudioClip>("Audio/Sfx/click");
        Assert.NotNull(clip);
        Assert.True(clip!.length > 0);
        Assert.NotNull(Resources.Load<AudioClip>("Audio/Music/menu_loop"));
        Assert.NotNull(Resources.Load<Font>("Fonts/Body"));
    }

    [Fact]
    public void LoadAllReturnsAFolderInNameOrder()
    {
        using var host = EngineHost.CreateHeadless();
        var all = Resources.LoadAll<Texture2D>("Pictures/Animals");
        Assert.True(all.Length > 3);
        var names = all.Select(t => t.name).ToArray();
        // Ordinal compares character codes, so the expected order doesn't shift with the machine's
        // culture.
        Assert.Equal(names.OrderBy(n => n, StringComparer.Ordinal), names);
        Assert.Empty(Resources.LoadAll<Texture2D>("Pictures/NoSuchFolder"));
    }

    [Fact]
    public void ATemplateBuildsItsTreeUnderAParentWithLifecycleAfterTheWholeTree()
    {
        using var host = EngineHost.CreateHeadless();
        // The journal is static, so entries left by an earlier test would break the exact
        // comparison below.
        Probe.Journal.Clear();
        ResourceStore.RegisterTemplate("Tests/Pair", parent =>
        {
            var root = new GameObject("PairRoot", parent);
            root.AddComponent<Probe>();
            new GameObject("PairChild", root.transform).AddComponent<Probe>();
            return root;
        });
        var holder = new GameObject("Holder");
        var prefab = Resources.Load<Prefab>("Tests/Pair")!;
        var made = EngineObject.Instantiate(prefab, holder.transform);
        Assert.Same(holder.transform, made.transform.parent);
        Assert.NotNull(GameObject.Find("Holder/PairRoot/PairChild"));
        // The root finishes both its calls before the child starts; it is not all Awakes first and
        // then all OnEnables.
        Assert.Equal(new[] { "PairRoot.Awake", "PairRoot.OnEnable", "PairChild.Awake", "PairChild.OnEnable" }, Probe.Journal);
    }
}
