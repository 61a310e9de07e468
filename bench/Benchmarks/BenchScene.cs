/*
 * Fills a scene with a repeatable load for the frame, allocation and window measurements, which
 * register Build under the name "Bench" and load it. Build makes the camera, then the sprites,
 * then the texts, collecting a few transforms on the way. It hands those to a Mover last, which
 * shifts them sideways in each Update.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Benchmarks;

/// <summary>The measured scene: 1,000 sprites and 200 texts under one camera, a few of them moving each frame.</summary>
public static class BenchScene
{
    public const int Sprites = 1000;
    public const int Texts = 200;

    public static void Build()
    {
        UiBuilder.WorldCamera(new Color(0.55f, 0.8f, 0.98f), halfHeight: 8);
        var pictures = Resources.LoadAll<Sprite>("Pictures/Animals");
        var fallback = Sprite.Create(new Texture2D(32, 32), 32);
        // The fixed seed gives the same layout each run. Positions are drawn in sequence, so an
        // extra draw in either loop would shift the objects after it and make results hard to
        // compare with earlier ones.
        var rand = new Random(7);
        var movers = new List<Transform>();
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("Sprite" + i);
            go.transform.localPosition = new Vector3(rand.NextSingle() * 9 - 4.5f, rand.NextSingle() * 16 - 8, 0);
            go.transform.localScale = new Vector3(0.5f, 0.5f, 1);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = pictures.Length > 0 ? pictures[i % pictures.Length] : fallback;
            sr.sortingOrder = i % 5;
            // Indexes 0, 50, ... 950 give 20 moving sprites; the text loop adds 5 more (0, 40, ...
            // 160), so 25 objects move.
            if (i % 50 == 0) movers.Add(go.transform);
        }
        string[] words = { "Mindsprout", "¡Hola!", "Ça va?", "Grüße", "ñandú", "Olá, coração", "Très bien", "Perfetto" };
        for (int i = 0; i < Texts; i++)
        {
            var go = new GameObject("Text" + i);
            go.transform.localPosition = new Vector3(rand.NextSingle() * 8 - 4, rand.NextSingle() * 16 - 8, 0);
            var t = go.AddComponent<TextRenderer>();
            t.text = words[i % words.Length];
            t.size = 0.4f;
            t.color = new Color(0.15f, 0.2f, 0.45f);
            if (i % 40 == 0) movers.Add(go.transform);
        }
        var mover = new GameObject("Mover").AddComponent<Mover>();
        mover.Targets = movers.ToArray();
    }
}
