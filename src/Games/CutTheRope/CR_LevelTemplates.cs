using System.Globalization;
using System.Numerics;
using Sprout;

namespace Mindsprout.Games.CutTheRope;

/// <summary>The level templates in the app's resources: "CR_Levels/Level_" followed by the level number.</summary>
public static class CR_LevelTemplates
{
    /// <summary>The resource name of a level's template.</summary>
    public static string NameOf(int level) => "CR_Levels/Level_" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The template of the level, read from its file. Every problem of the file is logged as an error; a template
    /// that is missing or cannot be played is replaced by a plain level of one rope above one pin, so the child plays on.
    /// </summary>
    public static CR_Level Load(int level)
    {
        string name = NameOf(level);
        var asset = Resources.Load<TextAsset>(name);
        if (asset == null)
        {
            Debug.LogError($"[CR_GameManager] The level template {name} is missing; a plain level is played instead");
            return Plain(name);
        }
        var read = CR_LevelReader.Read(name, asset.text, Debug.LogError);
        if (read != null) return read;
        Debug.LogError($"[CR_GameManager] The level template {name} cannot be played; a plain level is played instead");
        return Plain(name);
    }

    /// <summary>One rope straight above the ball, one pin straight below: a cut wins it.</summary>
    public static CR_Level Plain(string name)
    {
        var level = new CR_Level { Name = name, Ball = new Vector2(0, 2) };
        level.Ropes.Add(new CR_Rope(new Vector2(0, 6), 0, 0));
        level.Pins.Add(new Vector2(0, -5));
        level.Answer.Add(new CR_Cut(0, 1));
        return level;
    }
}
