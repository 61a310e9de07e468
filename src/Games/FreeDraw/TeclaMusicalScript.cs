using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.FreeDraw;

/// <summary>
/// One key of the music keyboard. A touch, or a finger sliding onto it, plays it: a note effect, the key's press
/// animation (which sounds the note and unlocks the key at its end). While locked the key ignores touches; it also
/// unlocks itself after a while, so a key whose animation never reports stays playable.
/// </summary>
public sealed class TeclaMusicalScript : Behaviour, IPointerDownHandler, IPointerEnterHandler
{
    /// <summary>Name of the key's press animation.</summary>
    public const string Trigger = "Trigger";

    public Animation? anim;
    public bool lockNota;

    /// <summary>The key's note, sounded by its animation.</summary>
    public AudioClip? note;

    /// <summary>Seconds after which a locked key unlocks itself whatever its animation does.</summary>
    public float unlockAfter = 0.6f;

    private readonly GameContext _context = new();
    private float _unlockAt = -1;

    /// <summary>How many times the key sounded its note (tests and screenshots look at it).</summary>
    public int Played { get; private set; }

    public void OnPointerDown(PointerEventData e) => TocarNota(e.position);

    // A finger swept over the keys plays each key it enters (a mouse only while its button is held).
    public void OnPointerEnter(PointerEventData e)
    {
        if (Input.GetMouseButton(0)) TocarNota(e.position);
    }

    /// <summary>Plays the key at the pointer, unless it is locked.</summary>
    public void TocarNota() => TocarNota(new System.Numerics.Vector2(Input.mousePosition.X, Input.mousePosition.Y));

    private void TocarNota(System.Numerics.Vector2 at)
    {
        if (lockNota) return;
        MusicMiniGameManager.instance?.CreateParticula(at);
        if (anim != null) anim.Play(Trigger);
        else SoundNote();
        Lock();
    }

    /// <summary>Called by the press animation as it starts.</summary>
    public void SoundNote()
    {
        Played++;
        _context.PlaySound(note);
    }

    public void Lock()
    {
        lockNota = true;
        _unlockAt = Time.time + unlockAfter;
    }

    public void Unlock()
    {
        lockNota = false;
        _unlockAt = -1;
    }

    protected override void Update()
    {
        if (lockNota && _unlockAt >= 0 && Time.time >= _unlockAt) Unlock();
    }
}
