using Sprout;

namespace Mindsprout.Games.FreeDraw;

/// <summary>
/// The six brushes, each a particle trail: 0 crayon, 1 stars, 2 bubbles (these three take the chosen colour as the
/// start colour of their emitter and their first child's), 3 rainbow (its own colours), 4 glow and 5 confetti (these
/// two take it as the colour over the particles' lifetime).
/// </summary>
public static class FD_Brushes
{
    /// <summary>How many brushes there are.</summary>
    public const int Count = 6;

    /// <summary>Most particles one emitter of a stroke holds; a longer stroke stops adding paint until it is flattened.</summary>
    public const int MaxParticles = 1500;

    /// <summary>The brush templates by index, their objects on the painting layer.</summary>
    public static List<Prefab> Templates(int layer) => new()
    {
        Brush("Crayon", layer, 0.045f, false, go =>
        {
            Emitter(go, ParticleLook.Circle, 0.2f, 0.2f, 0);
            Emitter(Child(go, "Edge", layer), ParticleLook.SoftCircle, 0.3f, 0.3f, 0);
        }),
        Brush("Stars", layer, 0.09f, false, go =>
        {
            Emitter(go, ParticleLook.Star, 0.22f, 0.3f, 0.05f);
            Emitter(Child(go, "Twinkles", layer), ParticleLook.SoftCircle, 0.05f, 0.1f, 0.25f);
        }),
        Brush("Bubbles", layer, 0.12f, false, go =>
        {
            Emitter(go, ParticleLook.Circle, 0.1f, 0.32f, 0.18f);
            var shine = Emitter(Child(go, "Shine", layer), ParticleLook.SoftCircle, 0.05f, 0.08f, 0.18f);
            shine.startColor = new Color(1, 1, 1, 0.8f);
        }),
        Brush("Rainbow", layer, 0.04f, true, go => Emitter(go, ParticleLook.Circle, 0.24f, 0.24f, 0)),
        Brush("Glow", layer, 0.05f, false, go => Emitter(go, ParticleLook.SoftCircle, 0.4f, 0.5f, 0)),
        Brush("Confetti", layer, 0.06f, false, go =>
        {
            var ps = Emitter(go, ParticleLook.Square, 0.1f, 0.18f, 0.28f);
            ps.startRotation = new FloatRange(0, 360);
        }),
    };

    /// <summary>Gives a new stroke of brush <paramref name="index"/> the colour the way that brush takes it.</summary>
    public static void Tint(GameObject stroke, int index, Color colour)
    {
        var systems = stroke.GetComponentsInChildren<ParticleSystem>(true);
        switch (index)
        {
            case 0 or 1 or 2:
                // The emitter and its first child; a child with its own colour (the bubbles' shine) keeps it.
                if (systems.Length > 0) systems[0].startColor = colour;
                if (systems.Length > 1 && index != 2) systems[1].startColor = index == 0 ? colour * new Color(1, 1, 1, 0.45f) : colour;
                break;
            case 4 or 5:
                foreach (var ps in systems) ps.colorOverLifetime = new Gradient(colour, colour);
                break;
        }
    }

    private static Prefab Brush(string name, int layer, float spacing, bool rainbow, Action<GameObject> fill) =>
        new(name, parent =>
        {
            var go = new GameObject(name, parent) { layer = layer };
            fill(go);
            var trail = go.AddComponent<BrushTrail>();
            trail.spacing = spacing;
            trail.rainbow = rainbow;
            return go;
        });

    private static GameObject Child(GameObject parent, string name, int layer) => new(name, parent.transform) { layer = layer };

    private static ParticleSystem Emitter(GameObject go, ParticleLook look, float minSize, float maxSize, float spread)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.maxParticles = MaxParticles;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.emissionEnabled = false;
        ps.rateOverTime = 0;
        ps.loop = true;
        // Paint stays until the picture takes it in.
        ps.startLifetime = 1e6f;
        ps.startSpeed = 0;
        ps.startSize = new FloatRange(minSize, maxSize);
        ps.shape = spread > 0 ? ParticleShape.Circle : ParticleShape.Point;
        ps.radius = spread;
        ps.look = look;
        ps.sortingOrder = 10;
        return ps;
    }
}
