/*
 * Builds the balloon in code as two pieces that fit together by name. The controller's clips
 * animate children called "Globo" and "Explosion", which the template creates under its root, so
 * renaming a child means changing the curves too. BallonScript sets the triggers that start the
 * pop and fade, and events in those clips call back into it to play the sound and destroy the
 * balloon. The controller is made first and handed to the template.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Balloons;

/// <summary>Builds the victory screen's balloon: its picture, burst, sparks and the animator with pop and fade.</summary>
public static class BalloonTemplate
{
    public const float Size = 170f;
    /// <summary>Seconds from a tap to the balloon's removal.</summary>
    public const float PopLength = 0.45f;
    /// <summary>Seconds a fading balloon takes to vanish.</summary>
    public const float FadeLength = 0.6f;

    /// <summary>The balloons' animator: a gentle sway, the pop on "Accion" and the fade on "Fade".</summary>
    public static AnimatorController MakeController()
    {
        var controller = new AnimatorController("Balloon");
        var sway = new AnimationClip("Sway", loop: true);
        // Swings from -5 to 5 and back over two seconds; equal first and last keys let the loop
        // repeat without a jump.
        sway.AddCurve("Globo", "localAngle", new AnimationCurve(new Keyframe(0, -5), new Keyframe(1f, 5), new Keyframe(2f, -5)));
        var pop = new AnimationClip("Pop");
        pop.AddCurve2("Globo", "localScale", 0f, Vector2.One, 0.08f, new Vector2(1.35f, 1.35f));
        pop.AddCurve("Globo", "alpha", 0f, 1f, 0.1f, 0f);
        pop.AddActive("Explosion", (0f, true));
        pop.AddCurve2("Explosion", "localScale", 0f, new Vector2(0.4f, 0.4f), 0.3f, new Vector2(1.6f, 1.6f));
        pop.AddCurve("Explosion", "alpha", 0.1f, 1f, 0.4f, 0f);
        pop.AddEvent(0f, nameof(BallonScript.PlayExploSound));
        // Removal at 0.45 s comes just after the burst's alpha reaches 0 at 0.4 s; a longer burst
        // needs a larger PopLength.
        pop.AddEvent(PopLength, nameof(BallonScript.DestroyThis));
        var fade = new AnimationClip("FadeOut");
        // The empty path addresses the root, whose CanvasGroup fades all the children together.
        fade.AddCurve("", "alpha", 0f, 1f, FadeLength, 0f);
        fade.AddEvent(FadeLength, nameof(BallonScript.DestroyThis));

        controller.AddState("Idle", sway);
        controller.AddState("Pop", pop);
        controller.AddState("Fade", fade);
        var tap = controller.AddAnyStateTransition("Pop").When(BallonScript.PopTrigger);
        tap.canTransitionToSelf = false;
        // Fade starts only from Idle, so a balloon already popping when the spawner fades
        // everything still finishes its burst.
        controller.AddTransition("Idle", "Fade").When(BallonScript.FadeTrigger);
        return controller;
    }

    /// <summary>A template whose instances share one animator controller.</summary>
    public static Prefab Make(AnimatorController controller, Sprite? burst)
    {
        // The delegate builds a new object tree for each instance, while the captured controller
        // and burst sprite are shared.
        return new Prefab("Balloon", parent =>
        {
            var root = new GameObject("Balloon", parent, ui: true);
            var rt = (RectTransform)root.transform;
            rt.sizeDelta = new Vector2(Size, Size);
            root.AddComponent<CanvasGroup>();

            var globoGo = new GameObject("Globo", root.transform, ui: true);
            ((RectTransform)globoGo.transform).Stretch();
            var globo = globoGo.AddComponent<Image>();
            globo.preserveAspect = true;
            var button = globoGo.AddComponent<Button>();
            button.targetGraphic = globo;

            var burstGo = new GameObject("Explosion", root.transform, ui: true);
            ((RectTransform)burstGo.transform).sizeDelta = new Vector2(Size * 1.3f, Size * 1.3f);
            var explosion = burstGo.AddComponent<Image>();
            explosion.sprite = burst;
            // The burst is a later sibling and larger than the picture (221 units against 170), so
            // it must not catch taps meant for the button.
            explosion.raycastTarget = false;
            var sparks = new GameObject("Sparks", burstGo.transform, ui: true);
            AddSparks(sparks);
            // Stays hidden, sparks included, until the pop clip activates it at time 0.
            burstGo.SetActive(false);

            var script = root.AddComponent<BallonScript>();
            script.globo = globo;
            script.explosion = explosion;
            button.onClick.AddListener(script.Click);
            var anim = root.AddComponent<Animator>();
            anim.runtimeAnimatorController = controller;
            // Set explicitly because the script is added before the animator, so its own lookup in
            // Awake cannot be relied on.
            script.anim = anim;
            return root;
        });
    }

    private static void AddSparks(GameObject go)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.duration = 0.6f;
        ps.rateOverTime = 0f;
        // With a zero rate, these 14 sparks at time 0 are the whole emission, within the limit of
        // 16.
        ps.AddBurst(0f, 14);
        ps.shape = ParticleShape.Circle;
        ps.startLifetime = new FloatRange(0.35f, 0.6f);
        ps.startSpeed = new FloatRange(260f, 520f);
        ps.startSize = new FloatRange(18f, 34f);
        ps.startRotation = new FloatRange(0f, 360f);
        ps.angularVelocity = new FloatRange(-360f, 360f);
        ps.startColor = new ColorRange(new Color(1f, 0.85f, 0.2f), new Color(1f, 0.45f, 0.75f));
        ps.drag = 2.5f;
        ps.gravityModifier = 0f;
        ps.look = ParticleLook.Star;
        ps.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        ps.maxParticles = 16;
        go.AddComponent<UIParticleRenderer>();
    }
}
