using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>
/// The character the child drags: wherever the finger goes down it moves by the finger's movement, kept inside
/// the panel; a fireball burns it (with a moment of invincibility after each burn), a number is handed to the
/// manager, and leaving the bubble pops it.
/// </summary>
public sealed class FR_player : Behaviour
{
    /// <summary>Lowest world height the character may be dragged to.</summary>
    public const float Bottom = -3.5f;

    public bool dragging;
    /// <summary>The pointer's last world point.</summary>
    public Vector3 lastPosition;
    public FR_GameManager? gameManager;
    /// <summary>Seconds of invincibility after a burn (and after the character is made).</summary>
    public float invSeconds = 0.2f;
    public bool invencibility = true;
    /// <summary>Game time of the last burn, or of the character's making.</summary>
    public float startInv;
    public FR_CharacterAnimation? playerAnim;
    /// <summary>Burns the character has had.</summary>
    public int colision;
    /// <summary>The burn marks of the first, second and third burn.</summary>
    public GameObject? hit1, hit2, hit3;

    protected override void Awake()
    {
        startInv = Time.time;
        playerAnim ??= GetComponentInChildren<FR_CharacterAnimation>();
    }

    protected override void Update()
    {
        Drag();
        if (invencibility && Time.time - startInv > invSeconds) invencibility = false;
    }

    private void Drag()
    {
        var cam = Camera.main;
        if (cam == null) return;
        // Help laid over the level holds the drag too, and a press on a button of the bar is the button's.
        bool canDrag = gameManager != null && gameManager.playing && !gameManager.IsHelpOpen;
        if (!canDrag || Input.GetMouseButtonUp(0))
        {
            dragging = false;
            return;
        }
        var pointer = cam.ScreenToWorldPoint(Input.mousePosition) with { Z = 0 };
        if (!dragging)
        {
            if (Input.GetMouseButtonDown(0) && !PressOnScreenControl())
            {
                dragging = true;
                lastPosition = pointer;
            }
            return;
        }
        if (!Input.GetMouseButton(0))
        {
            dragging = false;
            return;
        }
        var p = transform.position + (pointer - lastPosition);
        transform.position = Clamp(p);
        lastPosition = pointer;
    }

    /// <summary>Keeps a world point inside the panel's reach: its sides, below its top, above the bottom line.</summary>
    public Vector3 Clamp(Vector3 p)
    {
        var panel = gameManager?.screen;
        if (panel == null) return p;
        var reach = transform.TransformVector(new Vector3(panel.width / 2 - 15, panel.height / 2 + 17, 0));
        float c = MathF.Abs(reach.X), e = MathF.Abs(reach.Y);
        return new Vector3(Math.Clamp(p.X, -c, c), MathF.Max(MathF.Min(p.Y, e - 0.85f), Bottom), 0);
    }

    private static bool PressOnScreenControl()
    {
        EventSystem.current.RaycastTop(new Vector2(Input.mousePosition.X, Input.mousePosition.Y), out var target);
        return target is Graphic;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        Debug.Log("Trigger " + other.tag);
        if (gameManager == null) return;
        if (other.CompareTag(FR_GameManager.NumberTag))
        {
            var n = other.GetComponent<FR_numero>();
            if (n != null) gameManager.ContactoNumero(n);
            return;
        }
        if (!other.CompareTag(FR_GameManager.FireTag) || invencibility) return;
        Burn(other.GetComponent<FR_maloSol>());
    }

    private void Burn(FR_maloSol? fireball)
    {
        colision++;
        if (colision == 1) SetActive(hit1, true);
        else if (colision == 2) { SetActive(hit1, false); SetActive(hit2, true); }
        else if (colision == 3) { SetActive(hit2, false); SetActive(hit3, true); }
        playerAnim?.SetAnimation(FR_CharacterAnimation.HitName(colision));
        gameManager?.ImpactoLlama(fireball);
        startInv = Time.time;
        invencibility = true;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other == null) return; // it was destroyed
        Debug.Log("Trigger END" + other.tag);
        if (other.CompareTag(FR_GameManager.BubbleTag)) gameManager?.SalirCampoFuerza();
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}
