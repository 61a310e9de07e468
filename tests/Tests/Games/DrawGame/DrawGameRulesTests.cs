using System.Numerics;
using Mindsprout.Games.DrawDotGame;
using Sprout;

namespace Mindsprout.Tests.Games.DrawGame;

/// <summary>The rules that stand without a scene: the level file, the record a stored level plays, the solved list,
/// the conveyor's push and the edges of the screen.</summary>
public class DrawGameRulesTests
{
    private const string Record = "{\"levelNumber\":#,\"pinkBallPosition\":{\"x\":-1,\"y\":0},\"blueBallPosition\":{\"x\":1,\"y\":0}," +
        "\"listObstacleData\":[{\"id\":\"Peg\",\"position\":{\"x\":0,\"y\":-1},\"scale\":{\"x\":0.3,\"y\":0.3}}]}";

    private static string R(int n) => Record.Replace("#", n.ToString(System.Globalization.CultureInfo.InvariantCulture));

    [Theory]
    // the file's text, the record numbers read, the errors logged (a fragment of each)
    [InlineData("R1;\nR2;\nR3", "1 2 3", "")]
    [InlineData("R1;\nR2;\n", "1 2", "")]                              // a ";" behind the last record leaves nothing out
    [InlineData("R1;\n;\nR3", "1 3", "record 2 (line 2) is empty")]
    [InlineData("R1;\n{\"levelNumber\":2,;\nR3", "1 3", "record 2 (line 2) cannot be read")]
    [InlineData("R1;\nnull;\nR3", "1 3", "record 2 (line 2) is not a level record")]
    [InlineData("R1;\n\n\n[1,2];\nR3", "1 3", "record 2 (line 4) cannot be read")]
    [InlineData("R1;\n{\"levelNumber\":\"two\"};\nR3", "1 3", "record 2 (line 2) cannot be read")]
    [InlineData("", "", "record 1 (line 1) is empty")]
    [InlineData("R7;\nR7", "7 7", "")]                                 // a number twice: both kept, the first is played
    public void APieceThatIsNotARecordIsReportedAndSkipped(string text, string numbers, string error)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        string file = text.Replace("R1", R(1)).Replace("R2", R(2)).Replace("R3", R(3)).Replace("R7", R(7));
        var levels = LevelRecords.Parse(file, "Json/Test");
        Assert.Equal(numbers, string.Join(" ", levels.Records.Select(r => r.levelNumber)));
        var errors = log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToList();
        if (error == "") Assert.Empty(errors);
        else Assert.Contains(errors, e => e.Contains("Json/Test") && e.Contains(error));
        Assert.True(errors.Count <= 1);
    }

    [Fact]
    public void NullsWrittenForListsAndObjectsReadAsEmpty()
    {
        using var host = EngineHost.CreateHeadless();
        var r = LevelRecords.Parse("{\"levelNumber\":1,\"hintData\":null,\"listObstacleData\":[null,{\"id\":null}],\"solution\":null}").Records[0];
        Assert.NotNull(r.hintData);
        Assert.Equal("", Assert.Single(r.listObstacleData).id);
        Assert.Empty(r.solution);
    }

    [Theory]
    // records in the file, stored level (0-based), lowest and highest record it may play
    [InlineData(50, 0, 1, 1)]
    [InlineData(50, 49, 50, 50)]      // the last record
    [InlineData(50, 50, 30, 49)]      // past the end: from 30 to count - 1, never the last one itself
    [InlineData(50, 5000, 30, 49)]
    [InlineData(31, 31, 30, 30)]
    [InlineData(30, 30, 1, 30)]       // 30 records or fewer: every record may be drawn, none that is not there
    [InlineData(10, 12, 1, 10)]
    [InlineData(1, 3, 1, 1)]
    public void AStoredLevelPlaysItsRecordAndPastTheEndARandomOneThatIsThere(int count, int stored, int low, int high)
    {
        var rule = LevelRecords.PastEndFor(count);
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 200; seed++)
        {
            int record = rule.LevelToPlay(stored, new RandomSource(seed)) + 1;
            Assert.InRange(record, low, high);
            seen.Add(record);
        }
        Assert.Contains(low, seen);
        Assert.Contains(high, seen);
    }

    [Theory]
    // stored list, level marked, list afterwards; then a level asked about and whether it is solved
    [InlineData("", 3, "3", 3, true)]
    [InlineData("1_2", 12, "1_2_12", 1, true)]
    [InlineData("12", 12, "12", 1, false)]       // "1" is not a piece of "12"
    [InlineData("1_2_12", 2, "1_2_12", 12, true)] // marked twice: unchanged
    [InlineData("21", 2, "21_2", 1, false)]
    public void TheSolvedListHoldsEachLevelOnceAndIsWrittenAtOnce(string stored, int mark, string after, int asked, bool solved)
    {
        using var host = EngineHost.CreateHeadless();
        if (stored != "") PlayerPrefs.SetString(LevelManager.LEVELSOLVED_KEY, stored);
        PlayerPrefs.Save();
        LevelManager.MarkLevelAsSolved(mark);
        Assert.Equal(after, PlayerPrefs.GetString(LevelManager.LEVELSOLVED_KEY));
        Assert.True(LevelManager.IsLevelSolved(mark));
        Assert.Equal(solved, LevelManager.IsLevelSolved(asked));
        Assert.False(host.Prefs.IsDirty, "the list is on disk");
    }

    [Theory]
    // direction, speed (degrees a second), the body's horizontal speed, its mass, the push
    [InlineData(RotateDirection.Right, 100f, 0f, 1f, 2f)]
    [InlineData(RotateDirection.Right, 100f, 2f, 1f, 0f)]       // at the belt's speed: no push
    [InlineData(RotateDirection.Right, 100f, 0f, 3f, 6f)]       // the push grows with the mass
    [InlineData(RotateDirection.Left, 100f, 0f, 1f, -2f)]
    [InlineData(RotateDirection.Left, 100f, -1f, 1f, -3f)]      // gaining speed to the left, pushed harder
    [InlineData(RotateDirection.Right, 0f, 1f, 1f, -1f)]        // a still Right belt brakes
    [InlineData(RotateDirection.Left, 0f, 1f, 1f, 1f)]          // a still Left belt pushes a body on the way it goes
    public void TheConveyorPushesByItsFormula(RotateDirection direction, float speed, float vx, float mass, float push)
    {
        using var host = EngineHost.CreateHeadless();
        var belt = new GameObject("Conveyor").AddComponent<ConveyorController>();
        belt.rotateDirection = direction;
        belt.rotateSpeed = speed;
        host.Step();
        Assert.Equal(direction == RotateDirection.Right ? -1 : 1, belt.dir);
        var f = belt.PushOn(vx, mass);
        Assert.Equal(push, f.X, 4);
        Assert.Equal(0f, f.Y);
    }

    [Theory]
    // a ball's place in the viewport (0..1 across and up), whether it is lost
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0.5f, 3f, false)]        // above the top: still in play
    [InlineData(-0.014f, 0.5f, false)]   // within the margin
    [InlineData(-0.016f, 0.5f, true)]
    [InlineData(1.014f, 0.5f, false)]
    [InlineData(1.016f, 0.5f, true)]
    [InlineData(0.5f, -0.014f, false)]
    [InlineData(0.5f, -0.016f, true)]
    public void ABallIsLostPastTheLeftRightOrBottomEdgeBeyondTheMargin(float x, float y, bool lost) =>
        Assert.Equal(lost, BallController.IsOffScreen(x, y));

    [Fact]
    public void TheFirstOfTwoTemplatesWithTheSameNameIsUsed()
    {
        using var host = EngineHost.CreateHeadless();
        var first = new Prefab("Peg", p => new GameObject("A", p));
        var catalogue = new GameObject("Obstacles").AddComponent<ObstacleManager>();
        catalogue.obstacles = new[] { new Prefab("Rock", p => new GameObject("R", p)), first, new Prefab("Peg", p => new GameObject("B", p)) };
        Assert.Same(first, catalogue.Find("Peg"));
        Assert.Null(catalogue.Find("peg"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-25f)]
    [InlineData(180f)]
    public void ARotationReadsBackAsItsTurnAboutTheDepthAxis(float degrees)
    {
        float back = QuaternionData.FromZDegrees(degrees).ZDegrees();
        Assert.Equal(0f, MathF.IEEERemainder(back - degrees, 360f), 3);
        Assert.Equal(0f, default(QuaternionData).ZDegrees());
    }
}
