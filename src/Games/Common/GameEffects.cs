using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>Effects several games share, built in code.</summary>
public static class GameEffects
{
    /// <summary>
    /// Two sparkles at both sides of the screen, at height <paramref name="y"/>, that pop up each time their object is
    /// switched on (a found pair, a passed board); with <paramref name="hideAfter"/> the object switches itself off
    /// again after that many seconds. Starts switched off.
    /// </summary>
    public static GameObject SparklePair(RectTransform parent, string name, float y, float size, float? hideAfter = null)
    {
        var fx = UiBuilder.Stretch(parent, name);
        foreach (var x in new[] { -440f, 440f })
        {
            var s = UiBuilder.Rect(fx, "Sparkle" + x, new System.Numerics.Vector2(x, y), new System.Numerics.Vector2(size, size));
            UiBuilder.Picture(s, GameKit.Picture("Ui/sparkles"));
        }
        var pop = fx.gameObject.AddComponent<Animation>();
        var clip = new AnimationClip("Pop");
        float rest = hideAfter ?? 1.2f;
        var scale = new AnimationCurve(new Keyframe(0, 0.3f), new Keyframe(0.15f, 1.2f), new Keyframe(0.3f, 1), new Keyframe(rest, 1));
        clip.AddCurve("", "localScale.x", scale);
        clip.AddCurve("", "localScale.y", scale);
        if (hideAfter is float h) clip.AddActive("", (0, true), (h, false));
        pop.AddClip(clip);
        pop.clip = clip;
        fx.gameObject.SetActive(false);
        return fx.gameObject;
    }

    /// <summary>
    /// A template of a one-off burst of particles in the world, flying out from where it is put (a caught coin's
    /// stars, a knock's puff). Whoever makes a copy removes it when it is done.
    /// </summary>
    public static Prefab Burst(string name, int count, Color from, Color to, ParticleLook look, float speed, float size,
        int sortingOrder = 150) => new(name, parent =>
    {
        var go = new GameObject(name, parent);
        var ps = AddBurst(go, count, from, to, look, speed, size);
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.sortingOrder = sortingOrder;
        return go;
    });

    /// <summary>
    /// A one-off burst on an object: <paramref name="count"/> particles at once from a circle half their size across,
    /// flying out at half to full <paramref name="speed"/>, half to full <paramref name="size"/>, shrinking away within
    /// 0.35 to 0.7 s. On a UI object, add a <see cref="UIParticleRenderer"/> to draw it in its canvas (canvas units).
    /// </summary>
    public static ParticleSystem AddBurst(GameObject go, int count, Color from, Color to, ParticleLook look, float speed, float size)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.duration = 0.5f;
        ps.rateOverTime = 0;
        ps.AddBurst(0, count);
        ps.shape = ParticleShape.Circle;
        ps.radius = size * 0.5f;
        ps.startSpeed = new FloatRange(speed * 0.5f, speed);
        ps.startLifetime = new FloatRange(0.35f, 0.7f);
        ps.startSize = new FloatRange(size * 0.5f, size);
        ps.startRotation = new FloatRange(0, 360);
        ps.startColor = new ColorRange(from, to);
        ps.look = look;
        ps.sizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0);
        return ps;
    }
}
