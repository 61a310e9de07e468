using System.Runtime.CompilerServices;
using Mindsprout.Games;
using Mindsprout.Shell;

namespace Mindsprout.Tests;

/// <summary>Installs the app's games before any test runs, as the app does when it starts.</summary>
internal static class InstalledGames
{
    // Many tests build a catalogue, a menu or an app manager without going through the app's start.
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Install() => GameRegistry.Install(GameList.Rows);
#pragma warning restore CA2255
}
