using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Conecta4;

/// <summary>The effect templates, drawn in the board's canvas: the dust of a landing disc, the bomb's blast and a disc breaking into pieces.</summary>
public static class C4_Effects
{
    /// <summary>A puff of soft grey dust spreading from where a disc has landed.</summary>
    public static Prefab Polvo() => new("PolvoFicha", parent =>
    {
        var go = new GameObject("PolvoFicha", parent, ui: true);
        var ps = Burst(go, 12, new Color(1, 1, 1, 0.85f), new Color(0.8f, 0.82f, 0.9f, 0.8f), ParticleLook.SoftCircle, 220, 44);
        ps.radius = 36;
        ps.drag = 4;
        return go;
    });

    /// <summary>The bomb's blast: a bang picture that swells and fades among flying sparks.</summary>
    public static Prefab Explosion() => new("Explosion", parent =>
    {
        var go = new GameObject("Explosion", parent, ui: true);
        var ps = Burst(go, 26, new Color(1f, 0.85f, 0.2f), new Color(1f, 0.4f, 0.15f), ParticleLook.Star, 800, 52);
        ps.angularVelocity = new FloatRange(-360, 360);
        ps.drag = 3;
        var bang = UiBuilder.Rect(go.transform, "Bang", Vector2.Zero, new Vector2(300, 300));
        UiBuilder.Picture(bang, GameKit.Picture("Ui/collision"));
        bang.gameObject.AddComponent<CanvasGroup>();
        var anim = bang.gameObject.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Bang");
        var s = new AnimationCurve(new Keyframe(0, 0.3f), new Keyframe(0.15f, 1.3f), new Keyframe(0.6f, 1.5f));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        clip.AddCurve("", "alpha", 0.25f, 1, 0.6f, 0);
        anim.AddClip(clip);
        anim.clip = clip;
        return go;
    });

    /// <summary>A disc breaking: pieces in the child's red (the caller tints them for a yellow disc) that fall away.</summary>
    public static Prefab RomperFicha() => new("RomperFicha", parent =>
    {
        var go = new GameObject("RomperFicha", parent, ui: true);
        var ps = Burst(go, 14, C4_Pictures.Rojo, C4_Pictures.RojoOscuro, ParticleLook.Square, 520, 30);
        ps.startLifetime = new FloatRange(0.5f, 0.9f);
        ps.angularVelocity = new FloatRange(-540, 540);
        ps.gravityModifier = 140;
        return go;
    });

    // A burst in the canvas, in canvas units, its few particles kept for it alone.
    private static ParticleSystem Burst(GameObject go, int count, Color from, Color to, ParticleLook look, float speed, float size)
    {
        var ps = GameEffects.AddBurst(go, count, from, to, look, speed, size);
        ps.maxParticles = count;
        go.AddComponent<UIParticleRenderer>();
        return ps;
    }
}
