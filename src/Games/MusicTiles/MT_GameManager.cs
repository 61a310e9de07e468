/*
 * Runs the sequencer: numbers the tiles, holds the tempo and the sets in use, and steps through
 * the columns in time. Start prepares the pointer, tempo, animals and tiles, so the panels, lists
 * and spawn points must be filled in before it; DisableHoroziontal then unlocks the tiles.
 * PlayPause only sets flags, and Update acts on them: it waits out each beat and calls Step, which
 * has the column's MusicTile objects play and passes the result to the animals. Tiles sound
 * through Sound, and tiles and animals both reach the manager through Instance.
 */
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.MusicTiles;

/// <summary>
/// MusicTiles: a step sequencer of note and percussion tiles. Play sends a pointer through the columns from the last
/// to the first, one a beat, sounding every tile that is on with the instrument and percussion sets in use. No
/// levels, no end; the back key or the home button leaves for the menu with one interstitial.
/// </summary>
public sealed class MT_GameManager : Behaviour
{
    public const string Scene = "MusicTiles";

    private static MT_GameManager? _instance;
    public static MT_GameManager? Instance => _instance == null ? null : _instance;

    public Transform? panelTilesMusica, panelTilesTambor;
    public List<Instrumentos> instrumentos = new(), percusiones = new();
    public int currentInstrumento, currentPercusion;
    public List<Sprite?> activeSprites = new(), inactiveSprites = new(), activeTamborSp = new(), inactiveTambor = new();
    public int bpm = 60;
    /// <summary>
    /// Time.time of the latest step, or of the start of play before the first one.
    /// </summary>
    public float lastNote;
    /// <summary>
    /// The column that sounds next. With eight columns it runs 7, 6 and so on down to 0, then back
    /// to 7.
    /// </summary>
    public int counter;
    /// <summary>
    /// playCounter stays true while the sequence runs; startCounter is a one-time request that the
    /// next Update consumes to set up the run.
    /// </summary>
    public bool startCounter, playCounter;
    public Slider? scrollbar;
    public Text? bpmText;
    public Transform? notePointer;
    public GameObject? PlayButton, StopButton;
    public Transform? instrumentoAnimSpawn, percusionAnimSpawn;
    public List<Prefab> animInstrumentos = new(), animPercusiones = new();
    /// <summary>
    /// The animals put themselves here in their own Awake, so a newly instantiated animal takes
    /// over without any code in Replace.
    /// </summary>
    public InstrumentAnimalFunctions? instrumentAnim;
    public PercuisionAnimalFunctions? percusionAnim;

    /// <summary>Seconds after the start during which taps on tiles count for nothing.</summary>
    public const float TilesLockedFor = 0.2f;

    public GameContext Context { get; } = new();

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this object, so a manager that has already
        // taken its place keeps it.
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        Context.StopMusic();
        if (notePointer != null)
        {
            notePointer.gameObject.SetActive(false);
            MovePointerTo(LastColumn);
        }
        // Replaces the default bpm with the tempo bar's value and fills in the label before any
        // step is timed.
        bpmChange();
        if (animPercusiones.Count > 0 && percusionAnimSpawn != null) animPercusiones[0].Instantiate(percusionAnimSpawn);
        if (animInstrumentos.Count > 0 && instrumentoAnimSpawn != null) animInstrumentos[0].Instantiate(instrumentoAnimSpawn);
        InitialiseTiles();
        Invoke(DisableHoroziontal, TilesLockedFor);
    }

    private void InitialiseTiles()
    {
        if (panelTilesMusica != null)
            for (int c = 0; c < panelTilesMusica.childCount; c++)
            {
                var column = panelTilesMusica.GetChild(c);
                // Numbers count down by row: child 0 gets note 7 and child 7 gets note 0; a ninth
                // tile would start again at 7.
                int note = 7;
                for (int t = 0; t < column.childCount; t++)
                {
                    // The lit sprite goes by row and the unlit one by column; with two unlit
                    // sprites, column 3 gets sprite 1.
                    column.GetChild(t).GetComponent<MusicTile>()?.Initialize(At(activeSprites, t), At(inactiveSprites, c), note, false, 0);
                    note = note == 0 ? 7 : note - 1;
                }
            }
        if (panelTilesTambor != null)
            for (int c = 0; c < panelTilesTambor.childCount; c++)
            {
                var column = panelTilesTambor.GetChild(c);
                // A drum tile's note is its row, capped at 2. Unlike the unlit sprites, the lit
                // ones do not repeat: a row past the end of the list gets null.
                for (int t = 0; t < column.childCount; t++)
                    column.GetChild(t).GetComponent<MusicTile>()?.Initialize(t < activeTamborSp.Count ? activeTamborSp[t] : null,
                        At(inactiveTambor, c), Math.Min(t, 2), true, 0);
            }
    }

    /// <summary>
    /// Repeats a short list: index 5 in a list of two gives item 1. The empty case comes first
    /// because a remainder by zero would throw.
    /// </summary>
    private static Sprite? At(List<Sprite?> list, int i) => list.Count == 0 ? null : list[i % list.Count];

    /// <summary>The columns' layout freezes where it put the tiles, and taps count from now on.</summary>
    public void DisableHoroziontal()
    {
        foreach (var panel in new[] { panelTilesMusica, panelTilesTambor })
        {
            if (panel == null) continue;
            for (int c = 0; c < panel.childCount; c++)
            {
                var column = panel.GetChild(c);
                var layout = column.GetComponent<LayoutGroup>();
                if (layout != null) layout.enabled = false;
                for (int t = 0; t < column.childCount; t++)
                {
                    var tile = column.GetChild(t).GetComponent<MusicTile>();
                    // Initialize locks the tiles, and this is where the lock is lifted.
                    if (tile != null) tile.enableStop = false;
                }
            }
        }
    }

    /// <summary>
    /// Stays at 0 for a missing or empty panel, so it is never negative.
    /// </summary>
    private int LastColumn => panelTilesMusica == null ? 0 : Math.Max(0, panelTilesMusica.childCount - 1);

    private void MovePointerTo(int column)
    {
        // Only X follows the column; Y and Z keep the values the scene gave the pointer.
        if (notePointer == null || panelTilesMusica == null || panelTilesMusica.childCount == 0) return;
        var p = notePointer.position;
        notePointer.position = new System.Numerics.Vector3(panelTilesMusica.GetChild(column).position.X, p.Y, p.Z);
    }

    // ---- controls ----

    public void PlayPause()
    {
        // Both flags are false only when stopped. Any other state, even a press of play that
        // Update has not yet seen, takes the stop branch below.
        if (!playCounter && !startCounter)
        {
            startCounter = playCounter = true;
            SetActive(PlayButton, false);
            SetActive(StopButton, true);
            return;
        }
        SetActive(PlayButton, true);
        SetActive(StopButton, false);
        // Stopping rewinds instead of pausing, so the next play starts at the last column again.
        // The pointer goes back there but stays visible.
        counter = LastColumn;
        MovePointerTo(LastColumn);
        playCounter = false;
        startCounter = false;
    }

    /// <summary>The tempo bar moved: 180 beats a minute at its start, 60 at its end.</summary>
    public void bpmChange()
    {
        // Without a bar the middle value is used, which gives 180 − 60 = 120 beats a minute.
        float v = scrollbar != null ? Math.Clamp(scrollbar.normalizedValue, 0, 1) : 0.5f;
        bpm = TempoOf(v);
        if (bpmText != null) bpmText.text = GameTexts.Number(bpm);
    }

    /// <summary>The tempo for a bar value: the integer part of 180 − 120 v, v limited to 0..1.</summary>
    public static int TempoOf(float v) => (int)(180 - 120 * Math.Clamp(float.IsNaN(v) ? 0 : v, 0, 1));

    public void CambioNotasDcha() => SwitchInstrument(+1);
    public void CambioNotasIzda() => SwitchInstrument(-1);
    public void CambioPercDcha() => SwitchPercussion(+1);
    public void CambioPercIzda() => SwitchPercussion(-1);

    private void SwitchInstrument(int by)
    {
        // Guards the remainder in Wrap, which would divide by zero with no sets.
        if (instrumentos.Count == 0) return;
        // Sound reads this index on each note, so a switch during play is heard from the next tile
        // on.
        currentInstrumento = Wrap(currentInstrumento + by, instrumentos.Count);
        Replace(instrumentoAnimSpawn, animInstrumentos, currentInstrumento);
    }

    private void SwitchPercussion(int by)
    {
        if (percusiones.Count == 0) return;
        currentPercusion = Wrap(currentPercusion + by, percusiones.Count);
        Replace(percusionAnimSpawn, animPercusiones, currentPercusion);
    }

    /// <summary>
    /// The remainder of a negative number is negative in C#, so n is added before a second one: for
    /// i = −1 and n = 2, −1 + 2 = 1, the last set.
    /// </summary>
    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    private void Replace(Transform? spawn, List<Prefab> animals, int index)
    {
        if (spawn == null) return;
        Context.PlayButtonClick();
        // Child 0 is taken to be the current animal, so the spawn point must hold nothing else
        // before it.
        if (spawn.childCount > 0) Destroy(spawn.GetChild(0).gameObject);
        // A set without an animal of its own leaves the spawn point empty, while its sounds still
        // play.
        if (index < animals.Count) animals[index].Instantiate(spawn);
    }

    public void LoadMainMenu() => Context.LoadMenuWithInterstitial();

    /// <summary>Plays note <paramref name="nota"/> of set <paramref name="set"/>, when the set has it.</summary>
    internal void Sound(List<Instrumentos> sets, int set, int nota)
    {
        // A set or note number out of range is passed over silently, so a set may have fewer clips
        // than there are rows.
        if (set < 0 || set >= sets.Count) return;
        var notes = sets[set].notas_;
        if (nota >= 0 && nota < notes.Count) Context.PlaySound(notes[nota], 1);
    }

    // ---- playback ----

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            LoadMainMenu();
            return;
        }
        if (startCounter)
        {
            if (notePointer != null) notePointer.gameObject.SetActive(true);
            counter = LastColumn;
            startCounter = false;
            // The beat is counted from here, so the first column sounds one full beat after the
            // start, not at once.
            lastNote = Time.time;
            MovePointerTo(counter);
        }
        if (!playCounter || panelTilesMusica == null || panelTilesMusica.childCount == 0) return;
        MovePointerTo(counter == LastColumn ? LastColumn : counter + 1);
        // At 120 beats a minute the wait is 60 / 120 = 0.5 s. The tempo is read each frame, so
        // moving the bar also changes the beat in progress; TempoOf keeps it between 60 and 180,
        // so the divisor is not zero.
        if (Time.time - lastNote < 60f / bpm) return;
        // Counts from now rather than from when the beat was due, so a long frame gives one step
        // and not a burst of missed ones.
        lastNote = Time.time;
        Step(counter);
        counter--;
        if (counter < 0) counter = LastColumn;
    }

    /// <summary>
    /// Sounds one column. Each note tile has to be asked, since PlayMusic both sounds it and
    /// reports it, but the instrument animal plays once however many are on.
    /// </summary>
    private void Step(int column)
    {
        bool anyNote = false;
        var notes = panelTilesMusica!.GetChild(column);
        for (int t = 0; t < notes.childCount; t++)
            if (notes.GetChild(t).GetComponent<MusicTile>()?.PlayMusic() == true) anyNote = true;
        bool left = false, right = false;
        // The drum panel may have fewer columns than the note panel; the extra columns then play
        // notes only.
        if (panelTilesTambor != null && column < panelTilesTambor.childCount)
        {
            var drums = panelTilesTambor.GetChild(column);
            // Child 0 is the left hit and child 1 the right, the same sides MusicTile picks for
            // notes 0 and 1 on a tap.
            if (drums.childCount > 0) left = drums.GetChild(0).GetComponent<MusicTile>()?.PlayMusic() == true;
            if (drums.childCount > 1) right = drums.GetChild(1).GetComponent<MusicTile>()?.PlayMusic() == true;
        }
        if (left && right) percusionAnim?.PlayBoth();
        else if (left) percusionAnim?.PlayLeft();
        else if (right) percusionAnim?.PlayRight();
        if (anyNote) instrumentAnim?.Play();
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}
