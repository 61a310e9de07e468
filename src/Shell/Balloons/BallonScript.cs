using System.Numerics;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Balloons;

/// <summary>One rising balloon of the victory screen: floats up, pops when tapped, fades when told.</summary>
public sealed class BallonScript : Behaviour
{
    public const string PopTrigger = "Accion";
    public const string FadeTrigger = "Fade";
    public const float MinScale = 1.1f, MaxScale = 1.4f;
    public const float MinSpeed = 300f, MaxSpeed = 400f;

    /// <summary>Canvas units a second, drawn on the balloon's first frame.</summary>
    public float speed;
    public Animator? anim;
    public Image? globo;
    /// <summary>An optional letter printed on the balloon.</summary>
    public Image? letra;
    public Image? explosion;
    public bool stop;

    private RectTransform? _rt;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        _rt = transform as RectTransform;
    }

    /// <summary>Dresses the balloon: its picture, the burst's colour and a random size.</summary>
    public void Init(Sprite? sprite, Color color)
    {
        if (globo != null && sprite != null) globo.sprite = sprite;
        if (explosion != null) explosion.color = color;
        float s = Rand.Range(MinScale, MaxScale);
        transform.localScale = new Vector3(s, s, s);
        // The burst's sparks keep their own size whatever the balloon's scale.
        var cam = Camera.main;
        if (cam != null && cam.orthographic && explosion != null && explosion.transform.childCount > 0)
            explosion.transform.GetChild(0).localScale = Vector3.One;
    }

    protected override void Start() => speed = Rand.Range(MinSpeed, MaxSpeed);

    protected override void Update()
    {
        if (stop || _rt == null) return;
        var p = _rt.anchoredPosition;
        _rt.anchoredPosition = new Vector2(p.X, p.Y + speed * Time.deltaTime);
    }

    /// <summary>The balloon was tapped: it stops, no longer takes taps and bursts.</summary>
    public void Click()
    {
        if (stop) return;
        stop = true;
        if (globo != null) globo.raycastTarget = false;
        if (letra != null) letra.raycastTarget = false;
        if (explosion != null) explosion.raycastTarget = false;
        if (anim != null) anim.SetTrigger(PopTrigger);
    }

    /// <summary>Animation event of the burst.</summary>
    public void PlayExploSound()
    {
        var clip = VictoryController.Instance?.balloonPopClip;
        if (clip != null) AudioManager.Instance?.PlaySound(clip, 1f);
    }

    /// <summary>Animation event at the end of the burst and of the fade.</summary>
    public void DestroyThis() => Destroy(gameObject);

    /// <summary>Lets the balloon fade away; the spawner tells every balloon once it is done.</summary>
    public void Fade()
    {
        if (anim != null) anim.SetTrigger(FadeTrigger);
    }
}
