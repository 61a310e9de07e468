using System.Collections;
using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>
/// The electric wire: it hums on a sound source of its own and blinks between its two pictures every 0.2 s for as
/// long as it exists. Its layer ("Dead") is what bursts a ball; the wire itself never acts on the balls.
/// </summary>
public sealed class WireController : Behaviour
{
    private static readonly WaitForSeconds BlinkWait = new(0.2f);

    /// <summary>The phase of the blinking: the first picture shows while it is not negative.</summary>
    public int counter = -1;
    /// <summary>The wire's own looping hum.</summary>
    public AudioSource? manualSource;

    private GameContext? _context;

    protected override void Start()
    {
        var m = GameManager.Instance;
        if (m != null)
        {
            _context = m.Context;
            manualSource = _context.PlayManualSound(m.sonidoElectricidadClip, true);
            if (manualSource != null) manualSource.Play();
        }
        StartCoroutine(Blinking());
    }

    private IEnumerator Blinking()
    {
        while (true)
        {
            counter = -counter;
            bool first = counter >= 0;
            ShowChild(0, first);
            ShowChild(1, !first);
            yield return BlinkWait;
        }
    }

    private void ShowChild(int index, bool on)
    {
        if (index < transform.childCount) transform.GetChild(index).gameObject.SetActive(on);
    }

    protected override void OnDestroy()
    {
        // The source lives on the audio service's object, which outlives the scene: hand it back.
        if (manualSource == null) return;
        (_context ?? new GameContext()).DeleteManualSound(manualSource);
        manualSource = null;
    }
}
