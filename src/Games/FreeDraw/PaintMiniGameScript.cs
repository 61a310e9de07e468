using System.Collections;
using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FreeDraw;

/// <summary>
/// FreeDraw: the child picks a colour and a brush and paints over a picture with a finger. Strokes are particle
/// trails; from time to time the painting camera's view of the picture with its strokes is read back and becomes
/// the picture, and the live strokes go. No levels, no end: the screen lasts until the child leaves.
/// </summary>
public sealed class PaintMiniGameScript : Behaviour
{
    /// <summary>The scene's name.</summary>
    public const string Escena = "PaintGame";

    /// <summary>Tag of the parent of the live strokes.</summary>
    public const string PaintTargetTag = "PaintTarget";

    /// <summary>Tag of the picture.</summary>
    public const string PictureTag = "CarChasis";

    /// <summary>Tag of a thing over the picture that takes no paint.</summary>
    public const string NotPaintableTag = "NotPaintable";

    private static PaintMiniGameScript? _instance;

    /// <summary>The scene's manager.</summary>
    public static PaintMiniGameScript? Instance => _instance == null ? null : _instance;

    public GameContext Context { get; } = new();

    public RenderTexture? RTexture;
    public Camera? paintCamera;
    public int brushCounter;
    public GameObject? target;
    public float cleanTime = 5f;
    public float lastCleanTime;
    public int selectedBrush;
    public List<Prefab> instTrails = new();
    public GameObject? lastTrail;
    public Color color = Color.red;
    public List<Color> coloresSelector = new();
    public GameObject? menuSelectorDeParticulas;
    public int Drawing_Layers = -1;
    public SpriteRenderer? paintableSpriteRenderer;
    public Sprite? initialSprite;
    public bool firstClick = true;
    public bool paintable = true;
    public AudioClip? musicloop;
    public Texture2D? tex;

    /// <summary>The music keyboard laid over the painting.</summary>
    public GameObject? keyboard;

    /// <summary>The short note that says where a kept painting went.</summary>
    public Text? savedNote;

    /// <summary>The box round the note, shown and hidden with it.</summary>
    public GameObject? noteBox;

    /// <summary>Seconds the note stays up.</summary>
    public const float NoteSeconds = 5f;

    /// <summary>Where a kept painting goes (the pictures folder, else the data folder); tests give a folder of their own.</summary>
    public Func<string?> saveFolder = PaintingFile.Folder;

    /// <summary>The full path of the last painting kept, if any.</summary>
    public string? LastSavedPath { get; private set; }

    /// <summary>How many flattenings have run (the tests and the screenshot runs wait on it).</summary>
    public int Flattenings { get; private set; }

    private readonly List<Collider2D> _hits = new();
    private BrushTrail? _trail;
    private Coroutine? _cleaning;
    private float _noteUntil = -1;
    private bool _leaving;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
    }

    protected override void Start()
    {
        Context.PlayMusic(musicloop);
        if (Context.HasAppManager) Context.ShowBanner();
        if (RTexture != null) tex = new Texture2D(RTexture.width, RTexture.height) { name = "Painting" };
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            // Back from the keyboard is back to the painting; from the painting, to the menu.
            if (KeyboardOpen) CloseKeyboard();
            else LoadMainMenu();
            return;
        }
        if (_noteUntil >= 0 && Time.time >= _noteUntil)
        {
            noteBox?.SetActive(false);
            _noteUntil = -1;
        }
        if (!Input.GetMouseButton(0))
        {
            if (!firstClick) Release();
            return;
        }
        if (!paintable) return;
        // A press that started on a button paints nothing, even when the finger slides off it onto the picture.
        if (EventSystem.current.CurrentPress != null) return;
        if (!PaintPointAt(Input.mousePosition, out var hit)) return;
        if (firstClick) StartStroke(hit);
        _trail?.MoveTo(hit);
    }

    /// <summary>The world point under a screen point when it lies on something that takes paint.</summary>
    public bool PaintPointAt(Vector3 screen, out Vector2 point)
    {
        point = default;
        var cam = Camera.main;
        if (cam == null) return false;
        var w = cam.ScreenToWorldPoint(screen);
        point = new Vector2(w.X, w.Y);
        // Every collider at the point: a thing that takes no paint wins over the picture under it.
        if (Physics2D.OverlapCircle(point, 0.001f, ContactFilter2D.NoFilter().SetLayerMask(Drawing_Layers), _hits) == 0) return false;
        foreach (var c in _hits)
            if (c.gameObject.CompareTag(NotPaintableTag)) return false;
        return true;
    }

    private void StartStroke(Vector2 at)
    {
        target ??= GameObject.FindWithTag(PaintTargetTag);
        if ((uint)selectedBrush >= (uint)instTrails.Count) selectedBrush = 0;
        if (instTrails.Count == 0) return;
        var stroke = instTrails[selectedBrush].Instantiate(target?.transform);
        stroke.transform.position = new Vector3(at, 0);
        FD_Brushes.Tint(stroke, selectedBrush, color);
        lastTrail = stroke;
        _trail = stroke.GetComponent<BrushTrail>();
        firstClick = false;
    }

    private void Release()
    {
        firstClick = true;
        lastTrail = null;
        _trail = null;
        if (Time.time - lastCleanTime > cleanTime)
        {
            Clean();
            lastCleanTime = Time.time;
        }
    }

    /// <summary>Picks colour <paramref name="i"/> of the palette and flattens what is painted so far.</summary>
    public void ChangeColor(int i)
    {
        if ((uint)i < (uint)coloresSelector.Count) color = coloresSelector[i];
        Clean();
    }

    /// <summary>Picks brush <paramref name="type"/> (0 to 5) and closes the brushes menu.</summary>
    public void ChangeBrush(int type)
    {
        selectedBrush = Math.Clamp(type, 0, FD_Brushes.Count - 1);
        Context.PlayButtonClick();
        CloseParticlesMenu();
    }

    public void OpenParticlesMenu()
    {
        Context.PlayButtonClick();
        paintable = false;
        EndStrokeWithoutFlattening();
        menuSelectorDeParticulas?.SetActive(true);
    }

    public void CloseParticlesMenu()
    {
        menuSelectorDeParticulas?.SetActive(false);
        paintable = true;
    }

    /// <summary>Whether the music keyboard is over the painting.</summary>
    public bool KeyboardOpen => keyboard != null && keyboard.activeSelf;

    /// <summary>Lays the music keyboard over the painting; nothing is painted meanwhile.</summary>
    public void OpenKeyboard()
    {
        Context.PlayButtonClick();
        EndStrokeWithoutFlattening();
        paintable = false;
        keyboard?.SetActive(true);
    }

    /// <summary>Back to the painting, as it was.</summary>
    public void CloseKeyboard()
    {
        keyboard?.SetActive(false);
        paintable = menuSelectorDeParticulas == null || !menuSelectorDeParticulas.activeSelf;
    }

    /// <summary>Every live stroke goes and the picture is the blank one again.</summary>
    public void ResetImage()
    {
        Context.PlayButtonClick();
        if (_cleaning != null) { StopCoroutine(_cleaning); _cleaning = null; }
        EndStrokeWithoutFlattening();
        RemoveStrokes();
        FindPicture();
        if (paintableSpriteRenderer != null) paintableSpriteRenderer.sprite = initialSprite;
    }

    /// <summary>Flattens the live strokes into the picture at the end of this frame.</summary>
    public void Clean()
    {
        target ??= GameObject.FindWithTag(PaintTargetTag);
        FindPicture();
        if (_cleaning != null) StopCoroutine(_cleaning);
        _cleaning = StartCoroutine(Flatten());
    }

    private IEnumerator Flatten()
    {
        yield return new WaitForEndOfFrame();
        FlattenNow();
        _cleaning = null;
    }

    /// <summary>
    /// Reads what the painting camera sees (the picture with the strokes on it) into the picture and removes the
    /// strokes. Where nothing can be read back (no window: tests and the monkey) the picture stays as it is, and the
    /// strokes still go so they never pile up.
    /// </summary>
    public void FlattenNow()
    {
        if (RTexture != null && tex != null && paintCamera != null)
        {
            paintCamera.Render();
            if (RTexture.ReadPixels(tex))
            {
                FindPicture();
                if (paintableSpriteRenderer != null) paintableSpriteRenderer.sprite = Sprite.Create(tex, FD_Scene.PaintPixelsPerUnit);
            }
        }
        RemoveStrokes();
        lastCleanTime = Time.time;
        Flattenings++;
    }

    /// <summary>
    /// Keeps the painting: flattens the live strokes first, writes the picture as a PNG into the pictures folder (else
    /// the data folder) and says where in a note on screen.
    /// </summary>
    public void ButtonOpenLastPaintedPath()
    {
        Context.PlayButtonClick();
        EndStrokeWithoutFlattening();
        if (_cleaning != null) { StopCoroutine(_cleaning); _cleaning = null; }
        FlattenNow();
        FindPicture();
        var sprite = paintableSpriteRenderer?.sprite ?? initialSprite;
        if (sprite == null) return;
        var png = PngEncoder.Encode(sprite.texture);
        var kept = PaintingFile.Write(saveFolder(), DateTime.Now, brushCounter, png);
        if (kept is not { } k)
        {
            ShowNote(Context.GetText("FD_NOT_SAVED"));
            return;
        }
        brushCounter = k.Counter + 1;
        LastSavedPath = k.Path;
        Debug.Log($"[PaintGame] Painting kept in {k.Path}");
        ShowNote(Context.GetText("FD_SAVED") + "\n" + k.Path);
    }

    private void ShowNote(string text)
    {
        if (savedNote == null) return;
        savedNote.text = text;
        noteBox?.SetActive(true);
        _noteUntil = Time.time + NoteSeconds;
    }

    /// <summary>Leaves for the menu, which shows one interstitial; the painting is not kept.</summary>
    public void LoadMainMenu()
    {
        if (_leaving) return;
        _leaving = true;
        Context.StopMusic();
        Context.LoadMenuWithInterstitial();
    }

    /// <summary>How many strokes are live (not flattened yet).</summary>
    public int LiveStrokes => target == null ? 0 : target.transform.childCount;

    private void EndStrokeWithoutFlattening()
    {
        firstClick = true;
        lastTrail = null;
        _trail = null;
    }

    private void RemoveStrokes()
    {
        if (target == null) return;
        for (int i = target.transform.childCount - 1; i >= 0; i--)
        {
            var child = target.transform.GetChild(i).gameObject;
            child.transform.SetParent(null);
            Destroy(child);
        }
    }

    private void FindPicture()
    {
        if (paintableSpriteRenderer == null)
            paintableSpriteRenderer = GameObject.FindWithTag(PictureTag)?.GetComponent<SpriteRenderer>();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
        RTexture?.Release();
    }
}
