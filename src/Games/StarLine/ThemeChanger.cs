using Sprout;

namespace Mindsprout.Games.StarLine;

/// <summary>Picks the board's colour scheme when the scene is built, so each visit may look a little different.</summary>
public sealed class ThemeChanger : Behaviour
{
    /// <summary>The schemes to choose from.</summary>
    public Theme[] themes = Array.Empty<Theme>();

    /// <summary>The scheme of this run of the scene.</summary>
    public static Theme current = new();

    /// <summary>The game whose random source makes the choice.</summary>
    public PathReader? reader;

    protected override void Awake()
    {
        if (themes.Length == 0) return;
        var random = reader != null ? reader.Context.Random : Rand.Source;
        current = themes[random.Next(themes.Length)];
    }
}
