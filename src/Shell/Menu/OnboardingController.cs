using System.Numerics;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>The three-page welcome tour in front of the menu: swipe or tap next; the last page opens the menu.</summary>
public sealed class OnboardingController : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Set once the tour has been finished, so it shows on the first menu start only.</summary>
    public const string PP_Seen = "OnboardingSeen";
    public const int Pages = 3;
    /// <summary>The button's text before the last page, and on it.</summary>
    public const string NextCode = "NEXT", PlayCode = "LETS_PLAY";

    /// <summary>The next button's text.</summary>
    public SetText? nextLabel;

    /// <summary>The strip of pages.</summary>
    public RectTransform? content;
    /// <summary>The menu's root, hidden while the tour shows.</summary>
    public GameObject? MainMenu;
    public List<Image> puntos = new();
    public Color activo = new(1f, 0.6f, 0.2f), inactivo = new(1f, 1f, 1f, 0.55f);
    /// <summary>How far apart the pages sit on the strip.</summary>
    public float pageWidth = 400f;
    public int status;
    public bool dragging;
    public Vector3 speed;
    public Vector2 startMP, endMP;

    public static bool HasBeenSeen() => PlayerPrefs.GetInt(PP_Seen, 0) == 1;

    /// <summary>Starts the tour from its first page.</summary>
    public void Show()
    {
        status = 0;
        dragging = false;
        speed = Vector3.Zero;
        if (content != null) content.anchoredPosition = Vector2.Zero;
        gameObject.SetActive(true);
        if (MainMenu != null) MainMenu.SetActive(false);
        ShowButtonText();
        LocalizedAudios.Instance?.Play(LocalizedAudios.Welcome);
    }

    private void ShowButtonText()
    {
        string code = status == Pages - 1 ? PlayCode : NextCode;
        if (nextLabel != null && nextLabel.textCode != code) nextLabel.SetTextCode(code);
    }

    protected override void Update()
    {
        for (int i = 0; i < puntos.Count; i++)
            if (puntos[i] != null) puntos[i].color = i == status ? activo : inactivo;
        ShowButtonText();
        if (dragging || content == null) return;
        float target = -pageWidth * status;
        var p = content.anchoredPosition;
        float vx = speed.X;
        float x = Mathf.SmoothDamp(p.X, target, ref vx, 0.2f);
        speed.X = vx;
        if (MathF.Abs(x - p.X) > 0.01f)
        {
            content.anchoredPosition = new Vector2(x, 0f);
            Graphics.KeepAwake();
        }
    }

    public void BeginDrag() => BeginDragAt(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));

    public void EndDrag() => EndDragAt(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));

    /// <summary>A drag starting at a pointer position.</summary>
    public void BeginDragAt(Vector2 position)
    {
        Debug.Log("a");
        dragging = true;
        startMP = position;
    }

    /// <summary>A drag ending at a pointer position: rightwards goes back a page, anything else forward.</summary>
    public void EndDragAt(Vector2 position)
    {
        Debug.Log("b");
        endMP = position;
        if (endMP.X - startMP.X > 0f) status = Math.Max(0, status - 1);
        else Forward();
        speed = Vector3.Zero;
        dragging = false;
    }

    /// <summary>The next button.</summary>
    public void Click()
    {
        if (dragging) return;
        Debug.Log("click");
        Forward();
    }

    private void Forward()
    {
        if (status < Pages - 1) { status++; return; }
        LocalizedAudios.Instance?.Play(LocalizedAudios.LetsPlay);
        PlayerPrefs.SetInt(PP_Seen, 1);
        PlayerPrefs.Save();
        gameObject.SetActive(false);
        if (MainMenu != null) MainMenu.SetActive(true);
    }

    public void OnBeginDrag(PointerEventData e) => BeginDrag();

    public void OnDrag(PointerEventData e)
    {
        if (content != null) content.anchoredPosition = new Vector2(-pageWidth * status + (e.position.X - startMP.X), 0f);
    }

    public void OnEndDrag(PointerEventData e) => EndDrag();
}
