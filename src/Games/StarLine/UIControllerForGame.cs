using System.Numerics;
using Sprout;

namespace Mindsprout.Games.StarLine;

/// <summary>
/// The end of a StarLine level: once every segment is traced the marker gives way to a pulsing copy on every star,
/// the dog cheers, the constellation chimes and the win goes to the hand-off, once. From then on the board takes no
/// more traces or undos (the scene reloads on the next level).
/// </summary>
public sealed class UIControllerForGame : Behaviour
{
    /// <summary>The dog, with its "win" trigger.</summary>
    public Animator? perro;
    public AudioClip? perroFeliz, constelacionCompletada;
    /// <summary>The template of a pulsing star for the win.</summary>
    public Prefab? dotAnim;

    /// <summary>The game the win is reported for.</summary>
    public PathReader? reader;

    /// <summary>The end effect, shown at the win.</summary>
    public GameObject? victoryEffect
    {
        get => reader != null ? reader.victoryEffect : null;
        set { if (reader != null) reader.victoryEffect = value; }
    }

    /// <summary>Whether the level was completed: the board takes no more input.</summary>
    public bool Won { get; private set; }

    /// <summary>Every distinct star pulses once, and the win follows; a second completion is ignored.</summary>
    public void ShowAnimationOnAllNodes()
    {
        if (Won) return;
        Won = true;
        var marker = reader?.Marker;
        if (marker != null) marker.gameObject.SetActive(false);
        var seen = new List<Vector3>();
        foreach (var w in FindObjectsOfType<WaysUI>())
        {
            for (int i = 0; i < 2 && i < w.transform.childCount; i++)
            {
                var p = w.childPos(i);
                if (seen.Contains(p)) continue;
                seen.Add(p);
                var copy = dotAnim?.Instantiate(reader != null ? reader.transform : null).GetComponent<DotAnimation>();
                if (copy == null) continue;
                copy.setTargetScale(2.5f);
                copy.setEnableAtPosition(true, p);
                copy.scalingSpeed = 2.5f;
            }
        }
        ShowWinUi();
    }

    /// <summary>The cheer, the two win sounds, the dog's jump, the effect and the report to the hand-off.</summary>
    public void ShowWinUi()
    {
        reader?.Context.PlaySound(constelacionCompletada);
        reader?.Context.PlaySound(perroFeliz);
        if (perro != null) perro.SetTrigger("win");
        reader?.Win();
    }
}
