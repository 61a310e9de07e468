/*
 * Puts the whole scene together in code and hands it to MT_GameManager, which does the work once
 * it runs. Build makes the manager first, because the buttons and the tempo bar are bound to its
 * methods, then fills its lists of sounds, animals and tile sprites and stores the panels,
 * pointer, spawn points and buttons in its fields. Tiles get no note or sprite here; the manager's
 * Start gives them both. The animals and their bursts are Prefab objects holding a builder
 * function, so they are built only when the manager or an animal instantiates them.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.MusicTiles;

/// <summary>Builds the MusicTiles scene: the sets' animals and arrows, the note and percussion panels, the pointer,
/// play and stop, and the tempo bar.</summary>
public static class MT_Scene
{
    /// <summary>
    /// NoteRows goes with the manager's numbering from 7 to 0, with the eight RowColours and with
    /// the number of clips loaded for each instrument, so these have to change together.
    /// </summary>
    public const int Columns = 8, NoteRows = 8, DrumRows = 2;
    /// <summary>
    /// Eight columns give a width of 8 × 118 + 7 × 8 = 1000, and eight note rows a height of 8 × 76
    /// + 7 × 6 = 650.
    /// </summary>
    private const float ColumnWidth = 118, ColumnGap = 8, TileHeight = 76, TileGap = 6;
    private static readonly Color Sky = new(0.99f, 0.95f, 0.86f);
    private static readonly Color Ink = new(0.2f, 0.22f, 0.35f);

    /// <summary>The instrument sets and their animals, and the percussion sets and theirs (one animal a set).</summary>
    public static readonly (string sounds, string animal)[] InstrumentSets = { ("marimba", "frog"), ("pluck", "cat") };
    /// <summary>
    /// The position in these arrays ties a set to its animal: the manager uses one index for both
    /// lists.
    /// </summary>
    public static readonly (string sounds, string animal)[] PercussionSets = { ("drums", "monkey"), ("bongos", "bear") };

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(Sky);
        var go = new GameObject("MT_GameManager");
        var m = go.AddComponent<MT_GameManager>();
        foreach (var (sounds, _) in InstrumentSets) m.instrumentos.Add(Set(sounds, NoteRows));
        // Three clips cover the notes 0 to 2 that InitialiseTiles can give a drum tile.
        foreach (var (sounds, _) in PercussionSets) m.percusiones.Add(Set(sounds, 3));
        // Steps three colours on for each set, so set 0 takes colour 0 and set 1 colour 3. With
        // eight colours this reaches three sets; a fourth would ask for index 9 and throw.
        for (int i = 0; i < InstrumentSets.Length; i++) m.animInstrumentos.Add(InstrumentAnimal(InstrumentSets[i].animal, MT_Pictures.RowColours[i * 3]));
        for (int i = 0; i < PercussionSets.Length; i++) m.animPercusiones.Add(PercussionAnimal(PercussionSets[i].animal));
        // Lit tiles by row (high notes first), unlit by column (every other one a little darker, for counting beats).
        foreach (var c in MT_Pictures.RowColours) m.activeSprites.Add(MT_Pictures.On(c));
        foreach (var c in MT_Pictures.DrumColours) m.activeTamborSp.Add(MT_Pictures.On(c));
        // Two sprites are enough for all columns, as the manager repeats the list: even columns
        // are pale and odd ones dark.
        for (int c = 0; c < 2; c++)
        {
            m.inactiveSprites.Add(MT_Pictures.Off(c == 1));
            m.inactiveTambor.Add(MT_Pictures.Off(c == 1));
        }

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var game = UiBuilder.Stretch(canvas, "Game");
        UiBuilder.Panel(UiBuilder.Stretch(game, "Background"), Sky);
        var bar = GameBar.Build(game, m.LoadMainMenu, () => { });
        // The game has no help, so the bar gets an empty action and its help button is hidden.
        bar.Find("HelpButton")!.gameObject.SetActive(false);
        UiBuilder.Label(UiBuilder.Rect(bar, "Title", Vector2.Zero, new Vector2(620, 120)), "Music tiles", 80, Ink).Translate("GAME_MusicTiles");

        // The out argument writes the spawn point straight into the manager's field, where Start
        // and Replace look for it.
        BuildChooser(game, "Instrument", -270, m.CambioNotasIzda, m.CambioNotasDcha, out m.instrumentoAnimSpawn);
        BuildChooser(game, "Percussion", 270, m.CambioPercIzda, m.CambioPercDcha, out m.percusionAnimSpawn);

        float noteHeight = NoteRows * TileHeight + (NoteRows - 1) * TileGap;
        float drumHeight = DrumRows * TileHeight + (DrumRows - 1) * TileGap;
        // The note panel spans 90 ± 325, from 415 to −235, and the drum panel −395 ± 79, from −316
        // to −474. The pointer's size below follows from the outer edges: 415 + 474 + 20 = 909
        // high, 10 beyond the panels at each end.
        const float noteY = 90, drumY = -395;
        var board = UiBuilder.Rect(game, "Board", new Vector2(0, -60), new Vector2(1040, 1000));
        UiBuilder.Panel(board, new Color(1, 1, 1, 0.7f), 50);
        // The pointer stands behind the tiles, over the whole height of both panels.
        var pointer = UiBuilder.Rect(game, "NotePointer", new Vector2(0, (noteY + noteHeight / 2 + drumY - drumHeight / 2) / 2),
            new Vector2(ColumnWidth + 10, noteY + noteHeight / 2 - (drumY - drumHeight / 2) + 20));
        UiBuilder.Panel(pointer, new Color(0.4f, 0.62f, 1f, 0.5f), 30);
        m.notePointer = pointer;
        m.panelTilesMusica = Panel(game, "NotePanel", noteY, NoteRows);
        m.panelTilesTambor = Panel(game, "DrumPanel", drumY, DrumRows);

        var play = UiBuilder.Rect(game, "PlayButton", new Vector2(-300, -700), new Vector2(230, 170));
        UiBuilder.Icon(UiBuilder.Button(play, new Color(0.35f, 0.8f, 0.4f), m.PlayPause), GameKit.Picture("Ui/play"), 0.6f);
        // Stop lies exactly over play and calls the same method; PlayPause shows one and hides the
        // other, so only one may be active at the start.
        var stop = UiBuilder.Rect(game, "StopButton", new Vector2(-300, -700), new Vector2(230, 170));
        UiBuilder.Icon(UiBuilder.Button(stop, new Color(0.95f, 0.45f, 0.4f), m.PlayPause), GameKit.Picture("Ui/pause"), 0.6f);
        stop.gameObject.SetActive(false);
        m.PlayButton = play.gameObject;
        m.StopButton = stop.gameObject;
        BuildTempo(game, m);
    }

    private static Instrumentos Set(string sounds, int count)
    {
        var set = new Instrumentos();
        // The place in the list is the note number, so clips are added in rising order: marimba_0
        // is note 0 and marimba_7 is note 7.
        for (int n = 0; n < count; n++) set.notas_.Add(GameKit.Clip($"MusicTiles/{sounds}_{n}"));
        return set;
    }

    /// <summary>
    /// Builds one grid of tiles. The manager finds columns and tiles by child index, so their order
    /// here decides both the playing order and the note of each tile.
    /// </summary>
    private static RectTransform Panel(RectTransform game, string name, float y, int rows)
    {
        float width = Columns * ColumnWidth + (Columns - 1) * ColumnGap;
        float height = rows * TileHeight + (rows - 1) * TileGap;
        var panel = UiBuilder.Rect(game, name, new Vector2(0, y), new Vector2(width, height));
        for (int c = 0; c < Columns; c++)
        {
            // Column centres are 126 apart and symmetric about the middle: column 0 is at −500 +
            // 59 = −441 and column 7 at 441.
            var column = UiBuilder.Rect(panel, "Column" + c, new Vector2(-width / 2 + ColumnWidth / 2 + c * (ColumnWidth + ColumnGap), 0),
                new Vector2(ColumnWidth, height));
            // The layout sizes and places the tiles; the manager switches it off when it unlocks
            // them.
            var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
            layout.spacing = TileGap;
            layout.childControlWidth = layout.childControlHeight = true;
            layout.childForceExpandWidth = layout.childForceExpandHeight = true;
            for (int t = 0; t < rows; t++)
            {
                var tile = UiBuilder.Rect(column, "Tile" + t, Vector2.Zero, new Vector2(ColumnWidth, TileHeight));
                var image = UiBuilder.Picture(tile, (Sprite?)null);
                // The tile's image has to catch the pointer for OnPointerClick to be called.
                image.raycastTarget = true;
                var mt = tile.gameObject.AddComponent<MusicTile>();
                mt.image = image;
                var a = tile.gameObject.AddComponent<Animator>();
                // The name must match the trigger that MusicTile.PlayMusic sets.
                LevelAnimations.AddOnTrigger(a, "Trigger", Pop("Trigger", 1.18f));
                // The animator is added after the tile component, so it is handed over here
                // instead of relying on the lookup in the tile's OnEnable.
                mt.animator = a;
            }
        }
        return panel;
    }

    private static void BuildChooser(RectTransform game, string name, float x, Action left, Action right, out Transform spawn)
    {
        var group = UiBuilder.Rect(game, name, new Vector2(x, 610), new Vector2(500, 230));
        UiBuilder.Panel(group, new Color(1, 1, 1, 0.85f), 60);
        var l = UiBuilder.Rect(group, "Left", new Vector2(-180, 0), new Vector2(120, 120));
        UiBuilder.Icon(UiBuilder.Button(l, new Color(0.45f, 0.7f, 1f), left), GameKit.Picture("Ui/arrow_left"));
        var r = UiBuilder.Rect(group, "Right", new Vector2(180, 0), new Vector2(120, 120));
        UiBuilder.Icon(UiBuilder.Button(r, new Color(0.45f, 0.7f, 1f), right), GameKit.Picture("Ui/arrow_right"));
        // Starts empty and must stay reserved for the animal, because Replace destroys its first
        // child.
        spawn = UiBuilder.Rect(group, "AnimSpawn", Vector2.Zero, new Vector2(200, 200));
    }

    /// <summary>
    /// Builds the tempo bar and its label. The bar holds only a value from 0 to 1; the manager
    /// turns it into beats a minute.
    /// </summary>
    private static void BuildTempo(RectTransform game, MT_GameManager m)
    {
        var box = UiBuilder.Rect(game, "Tempo", new Vector2(170, -700), new Vector2(620, 210));
        UiBuilder.Panel(box, new Color(1, 1, 1, 0.85f), 50);
        UiBuilder.Picture(UiBuilder.Rect(box, "Slow", new Vector2(-250, -25), new Vector2(90, 90)), GameKit.Picture("Animals/turtle"));
        UiBuilder.Picture(UiBuilder.Rect(box, "Fast", new Vector2(250, -25), new Vector2(90, 90)), GameKit.Picture("Animals/rabbit"));
        m.bpmText = UiBuilder.Label(UiBuilder.Rect(box, "Bpm", new Vector2(0, 55), new Vector2(300, 80)), "120", 64, Ink);
        var track = UiBuilder.Rect(box, "Bar", new Vector2(0, -25), new Vector2(360, 44));
        UiBuilder.Panel(track, new Color(0.85f, 0.88f, 0.95f), 22);
        var fill = UiBuilder.Stretch(track, "Fill");
        UiBuilder.Panel(fill, new Color(0.98f, 0.6f, 0.3f), 22);
        var handle = UiBuilder.Stretch(UiBuilder.Stretch(track, "Handle Area"), "Handle");
        // A white knob ringed in the fill's darker orange: plain white melted into the white box around it.
        UiBuilder.Panel(handle, new Color(0.9f, 0.45f, 0.15f), 42);
        handle.sizeDelta = new Vector2(84, 40);
        // An inset of 8 on each side lets the orange below show as a ring around the white face.
        UiBuilder.Panel(UiBuilder.Stretch(handle, "Face", Vector2.Zero, Vector2.One, new Vector2(8, 8), new Vector2(-8, -8)), Color.white, 34)
            .raycastTarget = false;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        // The slow end on the left, by the turtle: the bar's value grows to the left (0 is 180 a minute).
        slider.direction = SliderDirection.RightToLeft;
        // The middle of the bar, which TempoOf turns into the 120 already written in the label.
        slider.value = 0.5f;
        fill.sizeDelta = Vector2.Zero;
        // The new value is ignored here because bpmChange reads the bar itself, through the
        // scrollbar field set on the next statement. The starting value is set before the listener
        // is added, so the manager's Start is what first applies it.
        slider.onValueChanged.AddListener(_ => m.bpmChange());
        m.scrollbar = slider;
    }

    /// <summary>
    /// The function runs anew for each Instantiate, with the spawn point as parent. The animator
    /// sits on Body, not on the root, so the swell does not scale the bursts, which are placed
    /// under the root.
    /// </summary>
    private static Prefab InstrumentAnimal(string animal, Color noteColour) => new("Instrument_" + animal, parent =>
    {
        var go = new GameObject("Instrument_" + animal, parent, ui: true);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(200, 200);
        var body = UiBuilder.Picture(UiBuilder.Rect(rt, "Body", Vector2.Zero, new Vector2(190, 190)), GameKit.Picture("Animals/" + animal));
        var a = body.gameObject.AddComponent<Animator>();
        LevelAnimations.AddOnTrigger(a, "Play", Pop("Play", 1.15f));
        // Must come after Body has its animator, since this component's Awake searches the
        // children for one.
        var f = go.AddComponent<InstrumentAnimalFunctions>();
        f.particulaHit = Hit("NoteHit", noteColour, new Vector2(60, 80));
        return go;
    });

    private static Prefab PercussionAnimal(string animal) => new("Percussion_" + animal, parent =>
    {
        var go = new GameObject("Percussion_" + animal, parent, ui: true);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(200, 200);
        var body = UiBuilder.Picture(UiBuilder.Rect(rt, "Body", Vector2.Zero, new Vector2(190, 190)), GameKit.Picture("Animals/" + animal));
        var a = body.gameObject.AddComponent<Animator>();
        // PercuisionAnimalFunctions sets this value by name: −1 for left, 1 for right, 0 for both.
        a.AddParameter("LeftRight", AnimatorControllerParameterType.Float);
        LevelAnimations.AddOnTrigger(a, "Play", Pop("Play", 1.12f));
        var f = go.AddComponent<PercuisionAnimalFunctions>();
        f.animator = a;
        // The burst's colour is that of the drum row behind the hit: row 0 is left, row 1 is
        // right.
        f.HitLeft = Hit("HitLeft", MT_Pictures.DrumColours[0], new Vector2(-80, -60));
        f.HitRight = Hit("HitRight", MT_Pictures.DrumColours[1], new Vector2(80, -60));
        return go;
    });

    // A quick swell and back.
    private static AnimationClip Pop(string name, float scale)
    {
        var clip = new AnimationClip(name);
        // Full size at 0.08 s and back to normal at 0.2 s. The shortest beat is 60 / 180 = 0.33 s,
        // so the swell is over before the next step.
        var curve = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.08f, scale), new Keyframe(0.2f, 1));
        // The empty path means the object that carries the animator; x and y share one curve, so
        // the picture keeps its proportions.
        clip.AddCurve("", "localScale.x", curve);
        clip.AddCurve("", "localScale.y", curve);
        return clip;
    }

    // A burst of little stars that removes itself when it is done.
    private static Prefab Hit(string name, Color colour, Vector2 at) => new(name, parent =>
    {
        var go = new GameObject(name, parent, ui: true);
        ((RectTransform)go.transform).anchoredPosition = at;
        var ps = GameEffects.AddBurst(go, 6, colour, Color.Lerp(colour, Color.white, 0.5f), ParticleLook.Star, 320, 64);
        ps.maxParticles = 6;
        // Each hit instantiates a new burst, so without this the finished ones would pile up under
        // the animal.
        ps.stopAction = ParticleStopAction.Destroy;
        go.AddComponent<UIParticleRenderer>();
        return go;
    });
}
