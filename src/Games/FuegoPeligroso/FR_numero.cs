using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>A numbered token on the panel; it idles out of step with the others.</summary>
public sealed class FR_numero : Behaviour
{
    /// <summary>The child showing the number.</summary>
    public GameObject? texto;
    /// <summary>The token's ring, coloured by its number.</summary>
    public ShapeRenderer? ring;
    /// <summary>The number as decimal text.</summary>
    public string sTexto = "";
    public Animator? animator;
    /// <summary>Where the idle's starting point is drawn from.</summary>
    public RandomSource? random;

    /// <summary>Gives the token its number.</summary>
    public void SetNumber(int n)
    {
        sTexto = GameTexts.Number(n);
        var t = texto != null ? texto.GetComponent<TextRenderer>() : null;
        if (t != null) t.text = sTexto;
        if (ring != null) ring.color = FR_Art.NumberColours[(Math.Max(n, 1) - 1) % FR_Art.NumberColours.Length];
    }

    protected override void Start()
    {
        if (animator == null || random == null) return;
        // The start is drawn up to the state's length in seconds, as a normalised time: the loop wraps it.
        float length = animator.GetCurrentAnimatorStateInfo(0).length;
        animator.Play(FR_GameManager.NumberIdle, random.Range(0f, length));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(FR_GameManager.NumberTag)) Debug.Log("Contacto entre números!!!!!!!");
    }
}
