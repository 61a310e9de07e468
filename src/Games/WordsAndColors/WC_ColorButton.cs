using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>An answer button: its label names a colour; the right one names the word's ink.</summary>
public sealed class WC_ColorButton : Behaviour
{
    /// <summary>This button names the ink.</summary>
    public bool correctAnswer_;
    public Text? txtNormal, txtAlternativo;
    /// <summary>The shaking animator on the button's content (its first child's first child).</summary>
    public Animator? _anim;

    protected override void Awake()
    {
        if (transform.childCount > 0 && transform.GetChild(0).childCount > 0)
            _anim = transform.GetChild(0).GetChild(0).GetComponent<Animator>();
    }

    /// <summary>Shows the label with the given text (the second label hides).</summary>
    public void SetText(string texto)
    {
        if (txtAlternativo != null) txtAlternativo.gameObject.SetActive(false);
        if (txtNormal == null) return;
        txtNormal.gameObject.SetActive(true);
        txtNormal.text = texto;
    }

    /// <summary>The button's click: an answer while the word waits for one; the wrong buttons then hide.</summary>
    public void PressButton()
    {
        var m = WC_GameManager.Instance;
        if (m == null || !m.TakesPresses) return;
        m.PressColorButton(correctAnswer_);
        if (!correctAnswer_ && _anim != null) _anim.SetTrigger("Trigger");
        DisableIncorrects();
    }

    /// <summary>Hides the content of every button that does not name the ink, so only the right one stays.</summary>
    public void DisableIncorrects()
    {
        Debug.Log("Hola");
        var container = transform.parent;
        if (container == null) return;
        for (int i = 0; i < container.childCount; i++)
        {
            var b = container.GetChild(i);
            var button = b.GetComponent<WC_ColorButton>();
            if (button == null || button.correctAnswer_ || b.childCount == 0) continue;
            b.GetChild(0).gameObject.SetActive(false);
        }
    }
}
