/*
 * Publishes the desktop project once into a temporary folder, then starts the published
 * mindsprout.dll as a separate process with another working folder. xUnit builds the Published
 * fixture before the tests and passes it to each test's instance, whose constructor fails with the
 * publish output when the exit code was not zero. Each test keeps its log, preferences and
 * stripped copy in its own _elsewhere folder, apart from the shared published one.
 */
using System.Diagnostics;
using Mindsprout.Tests.Engine;

namespace Mindsprout.Tests.Cli;

/// <summary>The program published to a folder outside the checkout: it carries its resources and runs from anywhere.</summary>
public sealed class PublishedFolderTests : IClassFixture<PublishedFolderTests.Published>, IDisposable
{
    /// <summary>One publish for the class, in the tests' own configuration so nothing is compiled twice.</summary>
    public sealed class Published : IDisposable
    {
        public readonly string Dir = Directory.CreateTempSubdirectory("mindsprout-published-").FullName;
        public readonly string Output;
        public readonly int ExitCode;

        public Published()
        {
            // Relies on the build layout: for bin/Release/net10.0/ the parent's name is Release,
            // which is then passed to -c.
            var config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name; // bin/<Config>/net10.0
            var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            // Turning off MSBuild's node reuse (-nr:false) leaves no worker processes behind; one
            // that inherited the redirected pipes could keep the reads below from ending.
            foreach (var a in new[] { "publish", Path.Combine(AppProcess.RepoRoot, "src", "Desktop", "Desktop.csproj"),
                         "-c", config, "-o", Dir, "-nologo", "-v", "quiet", "-nr:false" })
                psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            // Standard error is drained while standard output is read. Reading them one after the
            // other could hang, with the child blocked on a full pipe.
            var err = p.StandardError.ReadToEndAsync();
            Output = p.StandardOutput.ReadToEnd() + err.Result;
            p.WaitForExit();
            ExitCode = p.ExitCode;
        }

        public void Dispose()
        {
            // A file still in use only leaves the temporary folder behind and does not fail the
            // run; exceptions other than IOException still surface.
            try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
        }
    }

    private readonly Published _published;
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so this folder starts empty
    /// every time. CopyWithout depends on that, as File.Copy without overwrite throws when the
    /// target exists.
    /// </summary>
    private readonly string _elsewhere = Directory.CreateTempSubdirectory("mindsprout-elsewhere-").FullName;

    public PublishedFolderTests(Published published)
    {
        _published = published;
        Assert.True(published.ExitCode == 0, published.Output);
    }

    public void Dispose()
    {
        try { Directory.Delete(_elsewhere, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void ThePublishedFolderStartsFromAnotherFolderAndReachesTheMenuWithEveryResource()
    {
        var log = Path.Combine(_elsewhere, "log.txt");
        using var app = Run(Path.Combine(_published.Dir, "mindsprout.dll"), null, "--log-file", log);
        var code = app.WaitForExit(TimeSpan.FromSeconds(60));
        Assert.True(code == 0, $"exit code {code}\n{app.Output}");
        var logged = File.ReadAllText(log);
        Assert.Contains("[SceneManager] Loaded scene 'MainMenu'", logged);
        Assert.DoesNotContain("Resource not found", app.Output + logged);
    }

    [Theory]
    [InlineData(null, 2, "There is no resources folder beside the program")]
    [InlineData("resources", 0, "[SceneManager] Loaded scene 'MainMenu'")]
    [InlineData("no-such-folder", 2, "(MINDSPROUT_RESOURCES) does not exist")]
    public void WithoutTheResourcesBesideItTheProgramStopsClearlyUnlessTheVariableNamesThem(string? variable, int exitCode, string text)
    {
        // A copy of the program without its resources folder.
        var bare = Path.Combine(_elsewhere, "bare");
        CopyWithout(_published.Dir, bare, "resources");
        // Null stays null, "resources" becomes the published folder's own resources, and
        // "no-such-folder" becomes a path that does not exist.
        var env = variable == null ? null : Path.Combine(_published.Dir, variable);
        using var app = Run(Path.Combine(bare, "mindsprout.dll"), env);
        var code = app.WaitForExit(TimeSpan.FromSeconds(60));
        Assert.True(code == exitCode, $"exit code {code}\n{app.Output}");
        // The row's "(MINDSPROUT_RESOURCES)" is compared as "($MINDSPROUT_RESOURCES)". A
        // successful start is read from standard output, a refusal from standard error.
        Assert.Contains(text.Replace("MINDSPROUT_RESOURCES", "$MINDSPROUT_RESOURCES"), exitCode == 0 ? app.StandardOutput : app.StandardError);
        Assert.DoesNotContain("Resource not found", app.Output);
    }

    private AppProcess Run(string dll, string? resourcesVariable, params string[] extra) =>
        new(dll, new[] { "--headless", "--fast", "--seconds", "8", "--prefs-dir", Path.Combine(_elsewhere, "data") }.Concat(extra),
            new Dictionary<string, string?> { ["MINDSPROUT_RESOURCES"] = resourcesVariable }, workingDirectory: _elsewhere);

    private static void CopyWithout(string from, string to, string skipped)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(from, dir);
            // The separator in the prefix limits the skip to the top-level folder and its
            // contents: "resources/a" is skipped, while "resources-old" or "x/resources" would be
            // copied.
            if (rel == skipped || rel.StartsWith(skipped + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.Combine(to, rel));
        }
        // The loop creates nothing when there are no subfolders to copy, and the files at the top
        // level still need the target folder. Creating one that exists does nothing.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(from, file);
            if (rel.StartsWith(skipped + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            File.Copy(file, Path.Combine(to, rel));
        }
    }
}
