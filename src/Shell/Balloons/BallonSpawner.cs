using System.Collections;
using System.Numerics;
using Sprout;

namespace Mindsprout.Shell.Balloons;

/// <summary>
/// The balloon area of the victory screen: while it is shown it sends up balloons from just below its bottom edge
/// for a few seconds, then lets those left fade away. Times are game time.
/// </summary>
public sealed class BallonSpawner : Behaviour
{
    public const float SpawnSeconds = 5f, FadeDelay = 1f;
    public const float MinGap = 0.3f, MaxGap = 0.4f;
    /// <summary>How far below the bottom edge a balloon starts.</summary>
    public const float BelowEdge = 50f;

    /// <summary>The balloon template.</summary>
    public Prefab? globos;
    /// <summary>Balloon pictures, paired by index with <see cref="colores"/>.</summary>
    public List<Sprite> globoSprites = new();
    public List<Color> colores = new();
    /// <summary>Kept for scenes that set it; the burst lives on each balloon.</summary>
    public GameObject? confetti;

    /// <summary>Balloons made since the area was last shown.</summary>
    public int Spawned { get; private set; }

    protected override void OnEnable()
    {
        // Our canvases are screen overlays, so there is no camera to hand the area; the routine is all there is.
        Spawned = 0;
        StartCoroutine(Launch());
    }

    private IEnumerator Launch()
    {
        yield return null;
        Debug.Log("ebtra");
        float start = Time.time;
        while (Time.time - start < SpawnSeconds)
        {
            SpawnOne();
            yield return new WaitForSeconds(Rand.Range(MinGap, MaxGap));
        }
        yield return new WaitForSeconds(FadeDelay);
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            var b = transform.GetChild(i).GetComponent<BallonScript>();
            if (b != null) b.Fade();
        }
    }

    /// <summary>Makes one balloon at a random place just below the area and dresses it.</summary>
    public BallonScript? SpawnOne()
    {
        if (globos == null) return null;
        var area = (RectTransform)transform;
        float w = area.rect.width, h = area.rect.height;
        var go = globos.Instantiate(transform);
        var rt = (RectTransform)go.transform;
        rt.anchoredPosition = new Vector2(Rand.Range(-w / 2f, w / 2f), -h / 2f - BelowEdge);
        Spawned++;
        var balloon = go.GetComponent<BallonScript>();
        if (balloon == null) return null;
        int count = globoSprites.Count;
        int i = count > 0 ? Rand.Range(0, count) : 0;
        var sprite = i < count ? globoSprites[i] : null;
        var color = i < colores.Count ? colores[i] : Color.white;
        balloon.Init(sprite, color);
        return balloon;
    }
}
