using Sprout;

namespace Mindsprout.Games.LevelPattern;

/// <summary>Reads a game's level table ("XX_Levels") into its rows when it is created.</summary>
public abstract class LevelLoader<TLevel> : Behaviour where TLevel : LevelRecord
{
    public List<TLevel> levels_ = new();

    /// <summary>The game's two-letter prefix ("CS").</summary>
    protected abstract string Prefix { get; }

    /// <summary>
    /// Makes one row from a table line, reading every number with its sane range (<c>f.Int(1, 0, 10)</c>); throws
    /// FormatException when a field is missing or unreadable.
    /// </summary>
    protected abstract TLevel MakeRow(LevelFields fields);

    /// <summary>What a field outside its range does to its row; clamping keeps the later rows' level numbers.</summary>
    protected virtual OutOfRange OutOfRangeRule => OutOfRange.Clamp;

    protected override void Awake()
    {
        var name = Prefix + "_Levels";
        var asset = Resources.Load<TextAsset>(name);
        if (asset == null) Debug.LogError($"[{GetType().Name}.Awake] Level table {name} is missing; every level is built in code.");
        LoadLevels(asset);
    }

    public void LoadLevels(TextAsset? levelsFile)
    {
        levels_.Clear();
        levels_.AddRange(LevelTable.Parse(levelsFile?.text, MakeRow, GetType().Name, levelsFile?.name, OutOfRangeRule));
        PlayerPrefs.Save();
    }

    public virtual void ParseLevelData(string lvlCode, out LevelStatus status, out int score)
    {
        status = LevelStatus.Locked;
        score = 0;
    }

    public virtual void SaveLevelData(string lvlCode, LevelStatus status, int score) { }
}
