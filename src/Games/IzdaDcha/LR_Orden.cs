using System.Numerics;
using Sprout;

namespace Mindsprout.Games.IzdaDcha;

/// <summary>
/// One order of the queue: a gift whose background takes a side's colour and whose picture says what to do. It slides
/// down to its place in the queue and takes taps (a tap on any order is a tap on the orders).
/// </summary>
public sealed class LR_Orden : Behaviour
{
    /// <summary>The order's code (see <see cref="LR_Rules"/>).</summary>
    public int orden;
    public Color colorFondo;
    /// <summary>The gift carries the left side's colour (else the right side's).</summary>
    public bool esColorIzq;
    /// <summary>The background image and the picture image.</summary>
    public GameObject? imgFondo, imgOrden;
    /// <summary>The scene's manager.</summary>
    public LR_GameManager? LR_GameManager;
    /// <summary>Slide speed in world units a second.</summary>
    public float velNormal = 10f;
    /// <summary>The height the order slides down to.</summary>
    public float posYObj;

    private bool _pushed;

    /// <summary>Stores the manager and the code, colours the background and shows the picture (none: no picture at all).</summary>
    public void Setup(int ordenCorrecta, Sprite? sSprite, Color pColorFondo, bool pColorIzq, LR_GameManager manager)
    {
        LR_GameManager = manager;
        orden = ordenCorrecta;
        colorFondo = pColorFondo;
        Paint(pColorFondo);
        if (imgOrden != null)
        {
            if (sSprite == null)
            {
                Destroy(imgOrden);
                imgOrden = null;
            }
            else
            {
                var r = imgOrden.GetComponent<SpriteRenderer>();
                if (r != null) r.sprite = sSprite;
            }
        }
        esColorIzq = pColorIzq;
    }

    /// <summary>Repaints the background with the colour of the order's side.</summary>
    public void actualizarColores(Color colorIzq, Color colorDer)
    {
        colorFondo = esColorIzq ? colorIzq : colorDer;
        Paint(colorFondo);
    }

    private void Paint(Color c)
    {
        var r = imgFondo != null ? imgFondo.GetComponent<SpriteRenderer>() : null;
        if (r != null) r.color = c;
    }

    /// <summary>A tap on this order.</summary>
    public void ClickOrden()
    {
        Debug.Log("!!Click Orden!!");
        if (LR_GameManager != null) LR_GameManager.ClickOrden();
    }

    protected override void OnMouseDown() => ClickOrden();

    /// <summary>The gift flies to the child it was given to (dir −1 left, 1 right, 0 both) and is gone a second later.</summary>
    public void fadeOut(float dir)
    {
        var a = GetComponent<Animator>();
        if (a != null)
        {
            a.SetFloat("dir", dir);
            a.SetTrigger("desaparecer");
        }
        Destroy(gameObject, 1f);
    }

    /// <summary>Knocked out of the queue: physics carries it off from here, so it no longer slides to a place.</summary>
    public void Release() => _pushed = true;

    public int GetOrden() => orden;

    public void SetOrden(int pOrden) => orden = pOrden;

    /// <summary>While above its place it drops at its speed and then closes in on its place, landing on it exactly.</summary>
    protected override void Update()
    {
        if (_pushed) return;
        var p = transform.position;
        if (p.Y <= posYObj) return;
        float step = velNormal * Time.deltaTime;
        if (step <= 0) return;
        var dropped = new Vector3(p.X, p.Y - step, p.Z);
        var target = new Vector3(0, posYObj, p.Z);
        var to = target - dropped;
        float d = to.Length();
        transform.position = d <= step ? target : dropped + to / d * step;
    }
}
