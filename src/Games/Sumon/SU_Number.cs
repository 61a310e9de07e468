using System.Globalization;
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Sumon;

/// <summary>A number tile: its digit, whether it is still in play and whether it is part of the selection.</summary>
public sealed class SU_Number : Behaviour
{
    private static readonly string[] Digits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    public int value;
    public Text? numberText;
    /// <summary>The tile is still in play (it stays in the grid once taken, but no longer counts).</summary>
    public bool isActive = true;
    public bool isSelected;
    /// <summary>"selected" while in the selection; "win" when taken.</summary>
    public Animator? anim;
    /// <summary>The sparkle shown when the tile is taken.</summary>
    public GameObject? particles;
    /// <summary>The tile's card, cream at rest and yellow while in the sum.</summary>
    public Image? card;
    public Color normalColour = Color.white, selectedColour = Color.yellow;
    /// <summary>The soft red a refused sum's tiles flash, so a wrong sum is seen as well as heard.</summary>
    public Color refusedColour = new(1f, 0.62f, 0.58f);
    /// <summary>Seconds the refused tiles stay red.</summary>
    public const float RefusedTime = 0.45f;

    private float _refusedUntil = -1;

    /// <summary>Shows the digit and sizes the sparkle.</summary>
    public void Initialize(int number, float particlesSize)
    {
        value = number;
        if (numberText != null)
            numberText.text = number >= 0 && number < Digits.Length ? Digits[number] : number.ToString(CultureInfo.InvariantCulture);
        if (particles != null) particles.transform.localScale = new Vector3(particlesSize, particlesSize, 1);
    }

    public void SetSelected(bool on)
    {
        isSelected = on;
        _refusedUntil = -1;
        if (anim != null) anim.SetBool("selected", on);
        if (card != null) card.color = on ? selectedColour : normalColour;
    }

    /// <summary>Leaves the selection of a refused sum: the tile flashes red for a moment, then rests.</summary>
    public void Refuse()
    {
        SetSelected(false);
        if (card != null) card.color = refusedColour;
        _refusedUntil = Time.time + RefusedTime;
    }

    /// <summary>Whether the tile shows the red of a refused sum.</summary>
    public bool IsRefused => _refusedUntil >= 0;

    protected override void Update()
    {
        if (_refusedUntil < 0 || Time.time < _refusedUntil) return;
        _refusedUntil = -1;
        if (card != null && !isSelected) card.color = normalColour;
    }

    /// <summary>Takes the tile out of play: it pops away and sparkles where it was.</summary>
    public void Disable()
    {
        if (anim != null) anim.SetTrigger("win");
        isActive = false;
        if (particles != null) particles.SetActive(true);
    }

    /// <summary>The tile's tap: counts only while a target waits and the tile is in play.</summary>
    public void OnClick()
    {
        var m = SU_GameManager.Instance;
        if (m == null || m.inGameStatus_ != SU_InGameStatus.Playing || !m.isInteractable || !isActive) return;
        m.ClickOnNumber(this);
    }
}
