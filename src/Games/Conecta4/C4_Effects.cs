using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Conecta4;

/// <summary>The effect templates: the dust of a landing disc, the bomb's blast and a disc breaking into pieces.</summary>
public static class C4_Effects
{
    /// <summary>A puff of soft grey dust spreading from where a disc has landed.</summary>
    public static Prefab Polvo() => new("PolvoFicha", parent =>
    {
        var go = new GameObject("PolvoFicha", parent, ui: true);
        var ps = Burst(go, 12, ParticleLook.SoftCircle, new ColorRange(new Color(1, 1, 1, 0.85f), new Color(0.8f, 0.82f, 0.9f, 0.8f)));
        ps.startSpeed = new FloatRange(90, 220);
        ps.startSize = new FloatRange(22, 44);
        ps.startLifetime = new FloatRange(0.3f, 0.55f);
        ps.radius = 36;
        ps.drag = 4;
        return go;
    });

    /// <summary>The bomb's blast: a bang picture that swells and fades among flying sparks.</summary>
    public static Prefab Explosion() => new("Explosion", parent =>
    {
        var go = new GameObject("Explosion", parent, ui: true);
        var ps = Burst(go, 26, ParticleLook.Star, new ColorRange(new Color(1f, 0.85f, 0.2f), new Color(1f, 0.4f, 0.15f)));
        ps.startSpeed = new FloatRange(350, 800);
        ps.startSize = new FloatRange(26, 52);
        ps.startLifetime = new FloatRange(0.35f, 0.7f);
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
        var ps = Burst(go, 14, ParticleLook.Square, new ColorRange(C4_Pictures.Rojo, C4_Pictures.RojoOscuro));
        ps.startSpeed = new FloatRange(250, 520);
        ps.startSize = new FloatRange(14, 30);
        ps.startLifetime = new FloatRange(0.5f, 0.9f);
        ps.startRotation = new FloatRange(0, 360);
        ps.angularVelocity = new FloatRange(-540, 540);
        ps.gravityModifier = 140;
        ps.radius = 30;
        return go;
    });

    private static ParticleSystem Burst(GameObject go, int count, ParticleLook look, ColorRange colour)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.duration = 0.5f;
        ps.rateOverTime = 0;
        ps.AddBurst(0, count);
        ps.shape = ParticleShape.Circle;
        ps.look = look;
        ps.startColor = colour;
        ps.sizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0.2f);
        ps.maxParticles = count;
        go.AddComponent<UIParticleRenderer>();
        return ps;
    }
}
