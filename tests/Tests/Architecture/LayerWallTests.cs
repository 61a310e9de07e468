/*
 * Guards the dependency rules between the projects in two ways. The first test loads each built
 * assembly and compares its references with the layers before it in a fixed list. The second
 * compiles a one-line probe against the references of the games project, which msbuild is asked
 * for once, and checks whether a type can be named. Both compiler and msbuild run as dotnet child
 * processes through Run.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using Mindsprout.Tests.Engine;

namespace Mindsprout.Tests.Architecture;

/// <summary>The walls between the projects: each layer uses only the ones below it, and a game cannot even name a stand-in.</summary>
public class LayerWallTests
{
    // Bottom to top; a layer may use any layer before it, except where Hidden says otherwise.
    private static readonly string[] Layers =
        { "Sprout.Engine", "Mindsprout.Platform", "Nimbari.Framework", "Mindsprout.Shell", "Mindsprout.Games", "mindsprout", "mindsprout-demo" };

    /// <summary>
    /// Exceptions to the order in Layers. The games come after the platform in that list, so
    /// without this entry they would be allowed to use it.
    /// </summary>
    private static readonly Dictionary<string, string[]> Hidden = new()
    {
        ["Mindsprout.Games"] = new[] { "Mindsprout.Platform" },
    };

    /// <summary>
    /// Assembly names, not namespaces, because they are compared with the names of referenced
    /// assemblies.
    /// </summary>
    private static readonly string[] EngineLibraries = { "Raylib-cs", "Aether.Physics2D" };

    [Theory]
    [InlineData("Mindsprout.Platform")]
    [InlineData("Nimbari.Framework")]
    [InlineData("Mindsprout.Shell")]
    [InlineData("Mindsprout.Games")]
    [InlineData("mindsprout")]
    [InlineData("mindsprout-demo")]
    public void EachLayerUsesOnlyTheLayersBelowItAndNeverTheEnginesLibraries(string layer)
    {
        int index = Array.IndexOf(Layers, layer);
        // Takes the layers before this one, less the hidden ones. For Mindsprout.Games that leaves
        // Sprout.Engine, Nimbari.Framework and Mindsprout.Shell. A name missing from Layers gives
        // index -1 and so an empty set.
        var allowed = Layers.Take(index).Except(Hidden.GetValueOrDefault(layer, Array.Empty<string>())).ToHashSet();
        // The C# compiler records only the assemblies that the code really uses, so a project
        // reference nobody uses does not show up here.
        var used = Assembly.Load(layer).GetReferencedAssemblies().Select(a => a.Name!).ToList();
        // Names outside both lists, such as the system libraries, are ignored.
        var wrong = used.Where(n => (Layers.Contains(n) && !allowed.Contains(n)) || EngineLibraries.Contains(n)).ToList();
        Assert.True(wrong.Count == 0, $"{layer} uses {string.Join(", ", wrong)}");
    }

    [Theory]
    [InlineData("Mindsprout.Platform.AnalyticsClient", false)]
    [InlineData("Mindsprout.Platform.Ads.AdsSimulator", false)]
    [InlineData("Mindsprout.Platform.Review.ReviewClient", false)]
    [InlineData("Raylib_cs.Raylib", false)]
    [InlineData("nkast.Aether.Physics2D.Dynamics.World", false)]
    [InlineData("Mindsprout.Shell.GameRegistry", true)]
    [InlineData("Nimbari.AudioManager", true)]
    [InlineData("Sprout.GameObject", true)]
    public void AGameProjectCompilesOnlyAgainstTheShellTheServicesAndTheEngine(string type, bool compiles)
    {
        var (exit, output) = CompileAsGame($"public static class Probe {{ public static System.Type T => typeof({type}); }}");
        // A failed compile counts only with CS0234 or CS0246, the errors for a namespace or type
        // that cannot be found. A probe that broke for another reason would otherwise pass as a
        // wall that holds.
        if (compiles) Assert.True(exit == 0, output);
        else Assert.True(exit != 0 && (output.Contains("CS0234") || output.Contains("CS0246")), output);
    }

    /// <summary>
    /// Asking msbuild is slow, so the answer is worked out on first use and shared by all cases.
    /// Lazy also keeps an exception, so a failed query fails each case that needs it.
    /// </summary>
    private static readonly Lazy<(string[] refs, string csc)> GameReferences = new(ResolveGameReferences);

    /// <summary>Compiles the code with exactly the references the compiler gets for the games project.</summary>
    private static (int exit, string output) CompileAsGame(string code)
    {
        var (refs, csc) = GameReferences.Value;
        var dir = Directory.CreateTempSubdirectory("mindsprout-wall-");
        try
        {
            File.WriteAllText(Path.Combine(dir.FullName, "Probe.cs"), code);
            // One quoted reference per line in a response file keeps paths with spaces whole and
            // the command line short.
            File.WriteAllLines(Path.Combine(dir.FullName, "refs.rsp"), refs.Select(r => $"-r:\"{r}\""));
            // With -nostdlib the core library too must come from the listed references.
            return Run(csc, "-nologo", "-t:library", "-nostdlib", "-out:" + Path.Combine(dir.FullName, "Probe.dll"),
                "@" + Path.Combine(dir.FullName, "refs.rsp"), Path.Combine(dir.FullName, "Probe.cs"));
        }
        finally { dir.Delete(recursive: true); }
    }

    private static (string[] refs, string csc) ResolveGameReferences()
    {
        var project = Path.Combine(AppProcess.RepoRoot, "src", "Games", "Games.csproj");
        var config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name; // bin/<Config>/net10.0
        // Asks for the reference list without building the projects it depends on, so the
        // configuration must match the one these tests were built in. Asking for an item and a
        // property together makes msbuild print one JSON object, with Items and Properties at the
        // top.
        var (exit, output) = Run(null, "msbuild", project, "-nologo", "-nr:false", "-p:Configuration=" + config,
            "-p:BuildProjectReferences=false", "-t:FindReferenceAssembliesForReferences",
            "-getItem:ReferencePathWithRefAssemblies", "-getProperty:RoslynTargetsPath");
        Assert.True(exit == 0, output);
        using var json = JsonDocument.Parse(output);
        var refs = json.RootElement.GetProperty("Items").GetProperty("ReferencePathWithRefAssemblies").EnumerateArray()
            .Select(i => i.GetProperty("Identity").GetString()!).ToArray();
        var roslyn = json.RootElement.GetProperty("Properties").GetProperty("RoslynTargetsPath").GetString()!;
        return (refs, Path.Combine(roslyn, "bincore", "csc.dll"));
    }

    /// <summary>Runs dotnet (with a tool's dll first when given) and returns its exit code and all it printed.</summary>
    private static (int exit, string output) Run(string? toolDll, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (toolDll != null) psi.ArgumentList.Add(toolDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        using var p = Process.Start(psi)!;
        // Both streams are redirected, so they must be drained at the same time. Reading one to
        // its end first could hang once the child fills the other's pipe and waits.
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, stdout + stderr.Result);
    }
}
