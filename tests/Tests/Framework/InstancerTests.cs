/*
 * Checks the instancer, which creates an object from a template unless an active object with the
 * template's name exists. It does its work as its scene is built and is gone a frame later, while
 * the copies outlive scene changes. The tests count objects by exact name after one or more
 * builds.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class InstancerTests
{
    /// <summary>
    /// The copy starts out under another name, "AudioManager (copy)" for example, so counting
    /// "AudioManager" also proves that the instancer gave it the template's name.
    /// </summary>
    private static Prefab Manager(string name) => new(name, parent =>
    {
        var go = new GameObject(name + " (copy)", parent);
        go.AddComponent<UniqueNamedObject>();
        go.AddComponent<PersistentObject>();
        return go;
    });

    /// <summary>
    /// Inactive objects are counted too, unlike in the instancer's own check for an existing one.
    /// </summary>
    private static int CountNamed(string name)
    {
        int n = 0;
        foreach (var u in EngineObject.FindObjectsOfType<UniqueNamedObject>(includeInactive: true))
            if (u.gameObject.name == name) n++;
        return n;
    }

    [Fact]
    public void EachTemplateIsCreatedOnceAcrossTwoLoadsOfTheSystemsScene()
    {
        using var host = EngineHost.CreateHeadless();
        var templates = new[] { Manager("AudioManager"), Manager("EventManager") };
        SceneManager.AddToBuild("Systems", () =>
            new GameObject("Instancer").AddComponent<UniqueNamedObjectInstancer>().uniqueNamedObjectPrefabs = templates);
        SceneManager.AddToBuild("Other", () => new GameObject("Nothing"));
        host.LoadSceneNow("Systems");
        host.Step();
        Assert.Null(GameObject.Find("Instancer"));
        // Another scene is loaded in between, so the copies must survive its loading and then be
        // recognised when the systems scene comes back.
        SceneManager.LoadScene("Other");
        host.Step();
        host.LoadSceneNow("Systems");
        host.Step();
        Assert.Equal(1, CountNamed("AudioManager"));
        Assert.Equal(1, CountNamed("EventManager"));
    }

    [Fact]
    public void AnInactiveObjectOfTheNameDoesNotCount()
    {
        using var host = EngineHost.CreateHeadless();
        var sleeping = new GameObject("AudioManager");
        sleeping.AddComponent<UniqueNamedObject>();
        sleeping.SetActive(false);
        // The templates are assigned inside the build, before Awake runs. No frame is stepped
        // before the count, so the copy has to exist when Build.Scene returns.
        Build.Scene(() =>
            new GameObject("Instancer").AddComponent<UniqueNamedObjectInstancer>().uniqueNamedObjectPrefabs =
                new[] { Manager("AudioManager") });
        // One sleeping object plus the newly created one.
        Assert.Equal(2, CountNamed("AudioManager"));
    }
}
