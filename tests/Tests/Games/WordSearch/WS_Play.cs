using System.Numerics;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.WordSearch;
using Mindsprout.Games.WordSearch.WS_Dictionaries;
using Mindsprout.Shell;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Games.WordSearch;

/// <summary>Opens WordSearch on a headless host and drags a finger over its cells as a child would.</summary>
internal static class WS_Play
{
    /// <summary>The scene opened from the app (stored level, language, seeded draws), one frame into play.</summary>
    public static (EngineHost host, WS_GameManager m) Open(int storedLevel = 0, SystemLanguage language = SystemLanguage.English,
        int seed = 5, bool tutorialSeen = true)
    {
        // The language and the seed must be in place before the scene is built, so the shared opener does not serve.
        var host = EngineHost.CreateHeadless();
        Rand.InitState(seed);
        if (tutorialSeen) PlayerPrefs.SetInt("WSTUT", 1);
        PlayerPrefs.SetInt(Localization.PP_Language, (int)language);
        PlayerPrefs.SetInt("game" + (int)Game.WordSearch, storedLevel);
        var app = new GameObject("BRV_GameManager").AddComponent<BRV_GameManager>();
        app.currentGame = Game.WordSearch;
        SceneManager.AddToBuild(GameScenes.SceneOf(Game.WordSearch), WS_Scene.Build);
        SceneManager.AddToBuild(GameScenes.MainMenu, () => new GameObject("Menu"));
        host.LoadSceneNow(GameScenes.SceneOf(Game.WordSearch));
        host.RunFor(1.2f);
        return (host, WS_GameManager.Instance!);
    }

    public static List<WS_Word> Words(params string[] words) => words.Select(w => new WS_Word(w, "Test")).ToList();

    /// <summary>Puts a grid of the given words, hidden only in the given direction, in front of the child at a difficulty.</summary>
    public static WS_WordSearchGenerator Lay(WS_GameManager m, WS_Difficulty difficulty, WS_WordDirections hideIn, params string[] words)
    {
        var level = new WS_Level("t", difficulty, 10, LevelStatus.Unlocked, 0);
        level.wordDirections_.SetFor(difficulty);
        m.currentLevel_ = level;
        var g = new WS_WordSearchGenerator(Words(words), difficulty, hideIn, null, 9, new RandomSource(3));
        m.ShowGrid(g);
        // Where the new cells stand on screen is known once the grid is laid out.
        Sprout.UI.LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)m.gamePanel2!);
        return g;
    }

    public static Vector2 Centre(WS_GameManager m, int row, int col) =>
        ((RectTransform)m.currentLevel_!.letters_[row, col]!.transform).ScreenCenter;

    /// <summary>
    /// Finger down on the first cell (unless it is already down and the drag goes on), through each next one, and up
    /// on the last (unless asked to hold).
    /// </summary>
    public static void Drag(EngineHost host, WS_GameManager m, IReadOnlyList<(int row, int col)> cells, bool lift = true, bool press = true)
    {
        var kind = press ? InputEventKind.PointerDown : InputEventKind.PointerMove;
        host.InputState.Enqueue(new InputEvent(kind, Centre(m, cells[0].row, cells[0].col)));
        host.Step();
        for (int i = 1; i < cells.Count; i++)
        {
            host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, Centre(m, cells[i].row, cells[i].col)));
            host.Step();
        }
        if (!lift) return;
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, Centre(m, cells[^1].row, cells[^1].col)));
        host.Step();
    }

    /// <summary>The cells of a placed word, first letter first (last letter first when backwards).</summary>
    public static List<(int row, int col)> CellsOf(WS_WordAndPosition p, bool backwards = false)
    {
        var cells = Enumerable.Range(0, p.word_.word_.Length)
            .Select(i => (p.startSquare_.row_ + WS_Steps.Row(p.direction_) * i, p.startSquare_.col_ + WS_Steps.Col(p.direction_) * i)).ToList();
        if (backwards) cells.Reverse();
        return cells;
    }

    /// <summary>A finger dragged along a placed word.</summary>
    public static void DragWord(EngineHost host, WS_GameManager m, WS_WordAndPosition p, bool backwards = false) =>
        Drag(host, m, CellsOf(p, backwards));

    public static WS_WordDirections Only(WS_Directions d) => d switch
    {
        WS_Directions.RIGHT => new WS_WordDirections { right_ = true },
        WS_Directions.LEFT => new WS_WordDirections { left_ = true },
        WS_Directions.DOWN => new WS_WordDirections { down_ = true },
        WS_Directions.UP => new WS_WordDirections { up_ = true },
        WS_Directions.RIGHT_DOWN => new WS_WordDirections { rightDown_ = true },
        WS_Directions.LEFT_UP => new WS_WordDirections { leftUp_ = true },
        WS_Directions.RIGHT_UP => new WS_WordDirections { rightUp_ = true },
        _ => new WS_WordDirections { leftDown_ = true },
    };
}
