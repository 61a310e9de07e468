using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>
/// The character's looks by animation name, in place of a skeleton: "idle", then "hit1" to "hit4" as the burns
/// come, each a face of its own and a jolt of the animator's state of that name.
/// </summary>
public sealed class FR_CharacterAnimation : Behaviour
{
    public static readonly string[] Names = { "idle", "hit1", "hit2", "hit3", "hit4" };

    /// <summary>The face drawn in the world, or on a screen (the end picture).</summary>
    public SpriteRenderer? face;
    public Image? image;
    /// <summary>One face per name, in the order of <see cref="Names"/>.</summary>
    public Sprite?[] faces = new Sprite?[Names.Length];
    public Animator? animator;

    /// <summary>The animation last asked for.</summary>
    public string AnimationName { get; private set; } = "idle";

    /// <summary>The name of the look after that many burns ("hit1" for one).</summary>
    public static string HitName(int burns) => burns >= 1 && burns < Names.Length ? Names[burns] : "hit" + burns;

    /// <summary>Shows the look of that name (an unknown one keeps the face and only records the name).</summary>
    public void SetAnimation(string name)
    {
        AnimationName = name;
        int i = Array.IndexOf(Names, name);
        if (i < 0) return;
        if (face != null) face.sprite = faces[i];
        if (image != null) image.sprite = faces[i];
        if (animator != null && animator.HasState(name)) animator.Play(name);
    }
}
