using Sprout;

namespace Mindsprout.Tests.Framework;

/// <summary>Builds objects the way a scene does: Awake runs only once the whole build is done.</summary>
public static class Build
{
    public static void Scene(Action build) =>
        new Prefab("build", _ => { build(); return new GameObject("built"); }).Instantiate();
}
