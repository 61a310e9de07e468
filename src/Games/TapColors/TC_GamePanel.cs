using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TapColors;

/// <summary>The panel of lights with its countdown dial, and the light show at the end.</summary>
public sealed class TC_GamePanel : Behaviour
{
    public Image? TimeBar;
    public TC_ColorButtonScript? ButtonYellow, ButtonOrange, ButtonRed, ButtonPink, ButtonPurple, ButtonBlue, ButtonCyan, ButtonGreen;
    public List<TC_GameColors> availableColors_ = new();
    public int discoIndex_;
    public float discoLightTime = 0.2f;

    private bool _disco;
    private float _discoNext;
    private TC_ColorButtonScript? _discoLit;

    /// <summary>The light of a colour (Yellow for a value outside the colours), or null when this panel has none.</summary>
    public TC_ColorButtonScript? Light(TC_GameColors color) => color switch
    {
        TC_GameColors.Orange => ButtonOrange,
        TC_GameColors.Red => ButtonRed,
        TC_GameColors.Pink => ButtonPink,
        TC_GameColors.Purple => ButtonPurple,
        TC_GameColors.Blue => ButtonBlue,
        TC_GameColors.Cyan => ButtonCyan,
        TC_GameColors.Green => ButtonGreen,
        _ => ButtonYellow,
    };

    public TC_ColorButtonScript? TurnOn(TC_GameColors color)
    {
        var b = Light(color);
        b?.TurnOn();
        return b;
    }

    public void TurnOff(TC_GameColors color) => Light(color)?.TurnOff();

    public TC_ColorButtonScript? TurnOnYellow(bool on) => Switch(ButtonYellow, on);
    public TC_ColorButtonScript? TurnOnOrange(bool on) => Switch(ButtonOrange, on);
    public TC_ColorButtonScript? TurnOnRed(bool on) => Switch(ButtonRed, on);
    public TC_ColorButtonScript? TurnOnPink(bool on) => Switch(ButtonPink, on);
    public TC_ColorButtonScript? TurnOnPurple(bool on) => Switch(ButtonPurple, on);
    public TC_ColorButtonScript? TurnOnBlue(bool on) => Switch(ButtonBlue, on);
    public TC_ColorButtonScript? TurnOnCyan(bool on) => Switch(ButtonCyan, on);
    public TC_ColorButtonScript? TurnOnGreen(bool on) => Switch(ButtonGreen, on);

    private static TC_ColorButtonScript? Switch(TC_ColorButtonScript? b, bool on)
    {
        if (b == null) return null;
        if (on) b.TurnOn();
        else b.TurnOff();
        return b;
    }

    /// <summary>Every light of the panel (the empty places skipped).</summary>
    public IEnumerable<TC_ColorButtonScript> Lights()
    {
        foreach (var b in new[] { ButtonYellow, ButtonOrange, ButtonRed, ButtonPink, ButtonPurple, ButtonBlue, ButtonCyan, ButtonGreen })
            if (b != null) yield return b;
    }

    public void TurnAllOn()
    {
        foreach (var b in Lights()) b.TurnOn();
    }

    public void TurnAllOff()
    {
        foreach (var b in Lights()) b.TurnOff();
    }

    /// <summary>Stops the light show (the panel's running routine).</summary>
    public void StopRoutines() => _disco = false;

    /// <summary>The light show: the panel's colours lit one after another, round and round, until the scene is left.</summary>
    public void Discoteque(TC_PanelModes panelMode)
    {
        availableColors_.Clear();
        availableColors_.AddRange(TC_Rules.ColorSet(panelMode));
        discoIndex_ = 0;
        _disco = true;
        _discoNext = Time.time;
        _discoLit = null;
    }

    protected override void Update()
    {
        if (!_disco || availableColors_.Count == 0 || Time.time < _discoNext) return;
        _discoLit?.TurnOff();
        if (_discoLit != null)
        {
            discoIndex_ = (discoIndex_ + 1) % availableColors_.Count;
            _discoLit = null;
            _discoNext = Time.time;
            return;
        }
        _discoLit = TurnOn(availableColors_[discoIndex_]);
        _discoNext = Time.time + discoLightTime;
    }
}
