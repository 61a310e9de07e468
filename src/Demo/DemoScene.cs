/*
 * Sets up a small world scene from code: ground, sun, three pictures, two texts and a ball. The
 * framework's managers are added first, then the camera, then the objects, each placed by its
 * local position. The ball carries a hit area and the BouncyBall component, which answers a tap by
 * changing the hue and starting a coroutine that moves the ball up and down over several frames.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Demo;

/// <summary>A small scene that shows pictures, accented text and a tappable ball.</summary>
public static class DemoScene
{
    public static void Build()
    {
        // Until the boot scenes exist, the demo brings up the framework's managers itself.
        Shell.Boot.FrameworkTemplates.AddInstancer();

        UiBuilder.WorldCamera(new Color(0.55f, 0.8f, 0.98f), halfHeight: 8);

        var ground = new GameObject("Ground");
        // Centred at -7 and 4 high, the ground has its top edge at -5.
        ground.transform.localPosition = new Vector3(0, -7, 0);
        var g = ground.AddComponent<ShapeRenderer>();
        g.shape = ShapeKind.Rectangle;
        g.size = new Vector2(10, 4);
        g.color = new Color(0.45f, 0.78f, 0.38f);

        var sun = new GameObject("Sun");
        sun.transform.localPosition = new Vector3(2.8f, 5.8f, 0);
        var s = sun.AddComponent<ShapeRenderer>();
        s.shape = ShapeKind.Circle;
        s.size = new Vector2(2.2f, 2.2f);
        s.color = new Color(1f, 0.85f, 0.2f);

        string[] pictures = { "Pictures/Animals/cat", "Pictures/Fruits/apple", "Pictures/Animals/dog" };
        for (int i = 0; i < pictures.Length; i++)
        {
            var sprite = Resources.Load<Sprite>(pictures[i]);
            var go = new GameObject("Picture" + i);
            // The three pictures stand at x = -3, 0 and 3.
            go.transform.localPosition = new Vector3(-3 + i * 3, -3.5f, 0);
            if (sprite != null)
            {
                var sr = go.AddComponent<SpriteRenderer>();
                // Half the texture's height as pixels per unit makes the picture 2 units high at
                // any resolution, the same as the shape that replaces a missing one.
                sr.sprite = Sprite.Create(sprite.texture, sprite.texture.height / 2f);
            }
            else
            {
                var sh = go.AddComponent<ShapeRenderer>();
                sh.shape = ShapeKind.RoundedRectangle;
                sh.size = new Vector2(2, 2);
                // Spreads the hues evenly over three placeholders: 0, 0.33 and 0.67.
                sh.color = Color.HSVToRGB(i / 3f, 0.5f, 0.95f);
            }
        }

        var title = new GameObject("Title");
        title.transform.localPosition = new Vector3(0, 3.2f, 0);
        var t = title.AddComponent<TextRenderer>();
        t.text = "Mindsprout";
        t.size = 1.3f;
        t.color = new Color(0.15f, 0.2f, 0.45f);

        var hello = new GameObject("Greeting");
        hello.transform.localPosition = new Vector3(0, 1.6f, 0);
        var h = hello.AddComponent<TextRenderer>();
        h.text = "¡Hola! Ça va? Grüße, ñandú";
        h.size = 0.6f;
        h.color = new Color(0.2f, 0.25f, 0.4f);

        var ball = new GameObject("Ball");
        ball.transform.localPosition = new Vector3(0, -0.8f, 0);
        var b = ball.AddComponent<ShapeRenderer>();
        b.shape = ShapeKind.Circle;
        b.size = new Vector2(2, 2);
        b.color = new Color(0.95f, 0.35f, 0.45f);
        // The radius matches the drawn circle, which is 2 across, so taps count right up to its
        // edge.
        ball.AddComponent<HitArea2D>().radius = 1;
        ball.AddComponent<BouncyBall>();

        // Like every game, the demo asks for the banner on its first frame.
        new GameObject("BannerRequest").AddComponent<DemoBannerRequest>();
    }
}

/// <summary>Changes colour and hops when tapped.</summary>
public sealed class BouncyBall : Behaviour
{
    private int _taps;

    protected override void OnMouseUpAsButton()
    {
        _taps++;
        // The remainder keeps the hue below 1: tap 1 gives 0.17, and tap 6 gives 1.02, which wraps
        // to 0.02.
        GetComponent<ShapeRenderer>()!.color = Color.HSVToRGB(_taps * 0.17f % 1, 0.6f, 0.95f);
        // Ends a hop still in progress, so two coroutines do not write the position at once.
        StopAllCoroutines();
        StartCoroutine(Hop());
        Debug.Log($"[BouncyBall] Tapped {_taps} times");
    }

    private System.Collections.IEnumerator Hop()
    {
        var start = transform.localPosition;
        for (float t = 0; t < 0.4f; t += Time.deltaTime)
        {
            // Half a sine wave over 0.4 seconds: height 0 at the start, 1.2 at 0.2 seconds, and
            // back towards 0.
            float y = MathF.Sin(t / 0.4f * MathF.PI) * 1.2f;
            transform.localPosition = start + new Vector3(0, y, 0);
            yield return null;
        }
        // The last frame in the loop falls a little before 0.4 seconds, with some height left, so
        // the position is put back exactly.
        transform.localPosition = start;
    }
}
