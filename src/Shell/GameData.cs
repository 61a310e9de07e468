using Sprout;

namespace Mindsprout.Shell;

/// <summary>One game's record in the catalogue: its category, level count and how its progress is counted.</summary>
[Serializable]
public sealed class GameData
{
    /// <summary>Display name for people editing the catalogue; the menu shows translated names instead.</summary>
    public string gameName = "";
    public bool isGameInUse = true;
    public Category category;
    /// <summary>The game this record describes; the lookup key.</summary>
    public Game GameName;
    /// <summary>The game's menu entry template, when a scene supplies one.</summary>
    public Prefab? MenuPrefab;
    /// <summary>The level count progress is measured against.</summary>
    public int MaxLevelNUM = 30;
    /// <summary>Every level is generated from its number, so the level can be lowered after a defeat.</summary>
    public bool isProcedural;
    /// <summary>Counts toward its category's progress; off for the free-play games.</summary>
    public bool countToTotal = true;
    /// <summary>Adaptation on opening has already run in this run of the app; never saved.</summary>
    [NonSerialized] public bool hasBeenReajusted;

    public GameData() { }

    public GameData(Game game, Category category, bool isProcedural = false, bool countToTotal = true, int maxLevel = 30)
    {
        GameName = game;
        gameName = game.ToString();
        this.category = category;
        this.isProcedural = isProcedural;
        this.countToTotal = countToTotal;
        MaxLevelNUM = maxLevel;
    }
}
