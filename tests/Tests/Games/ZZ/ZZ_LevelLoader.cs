using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Tests.Games.ZZ;

/// <summary>The fake game's table, given as text so a test can change it.</summary>
public sealed class ZZ_LevelLoader : LevelLoader<ZZ_Level>
{
    public const string DefaultTable = "code,items,secs\n1,3,10\n2,4,10\n3,2,10\n";
    public static string Table = DefaultTable;

    protected override string Prefix => "ZZ";
    protected override ZZ_Level MakeRow(LevelFields f) => new(f.Code, f.Int(1, 1, 50), f.Float(2, 0.5f, 600f), LevelStatus.Locked, 0);
    protected override void Awake() => LoadLevels(new TextAsset("ZZ_Levels", Table));
}
