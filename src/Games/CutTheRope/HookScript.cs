using System.Numerics;
using Sprout;

namespace Mindsprout.Games.CutTheRope;

/// <summary>
/// A rope's fixed end. On its first frame it lays its links from the hook to the ball, each hinged to the one before
/// (the first to the hook), and hangs the ball from the last. A cut fades the whole rope and takes out the touched
/// link and the last one, so the ball drops free of it; a rope cut once is not cut again.
/// </summary>
public sealed class HookScript : Behaviour
{
    /// <summary>The body the first link hangs from.</summary>
    public Rigidbody2D? hookObject;
    /// <summary>The template of one link.</summary>
    public Prefab? linkTemplate;
    /// <summary>The ball, found on the first frame.</summary>
    public Target? targetObject;
    /// <summary>Links in the rope.</summary>
    public int links = 7;
    /// <summary>When above 0, the whole rope (hook and links) goes that many seconds after the level starts.</summary>
    public float timeToDestroy = -1;
    /// <summary>The rope has been cut.</summary>
    public bool isCut;
    /// <summary>Keeps the ball within the rope's length of the hook while the rope holds it, so a long rope under a
    /// heavy ball never stretches; it goes with the cut.</summary>
    public DistanceJoint2D? ropeLimit;
    /// <summary>Shows the seconds left of a rope that goes on its own.</summary>
    public TextRenderer? countdown;

    private readonly List<CT_Link> _links = new();
    private float _goesAt;
    private int _shown = -1;

    private static readonly List<Vector2> Tops = new();
    private static readonly List<float> Angles = new();

    /// <summary>The rope's links in order from the hook.</summary>
    public IReadOnlyList<CT_Link> Links => _links;

    protected override void Start() => GenerateRope();

    /// <summary>Builds the rope: the links from the hook to the ball, the hinges between them, the ball's end.</summary>
    public void GenerateRope()
    {
        targetObject = FindObjectOfType<Target>();
        if (targetObject == null || linkTemplate == null || hookObject == null)
        {
            Debug.LogError($"[HookScript] '{name}' has no ball, link template or hook body; no rope is made");
            return;
        }
        var hook = new Vector2(transform.position.X, transform.position.Y);
        var ball = new Vector2(targetObject.transform.position.X, targetObject.transform.position.Y);
        float length = CR_RopeLayout.Place(hook, ball, links, Tops, Angles);
        Rigidbody2D previous = hookObject;
        for (int i = 0; i < Tops.Count; i++)
        {
            var go = Instantiate(linkTemplate, transform);
            go.transform.position = new Vector3(Tops[i], 0);
            go.transform.angle = Angles[i];
            var link = go.GetComponent<CT_Link>();
            if (link != null) _links.Add(link);
            var hinge = go.GetComponent<HingeJoint2D>();
            var body = go.GetComponent<Rigidbody2D>();
            if (hinge == null || body == null) continue;
            hinge.connectedBody = previous;
            previous = body;
        }
        targetObject.ConnectRopeEnd(previous);
        var ballBody = targetObject.GetComponent<Rigidbody2D>();
        if (ballBody != null)
        {
            ropeLimit = gameObject.AddComponent<DistanceJoint2D>();
            ropeLimit.connectedBody = ballBody;
            ropeLimit.maxDistanceOnly = true;
            ropeLimit.distance = length;
        }
        if (timeToDestroy > 0)
        {
            _goesAt = Time.time + timeToDestroy;
            Destroy(gameObject, timeToDestroy);
        }
    }

    protected override void Update()
    {
        if (countdown == null || timeToDestroy <= 0) return;
        int left = Math.Max(1, (int)MathF.Ceiling(_goesAt - Time.time));
        if (left == _shown) return;
        _shown = left;
        countdown.text = Common.GameTexts.Number(left);
    }

    /// <summary>
    /// Cuts the rope at the touched link: every link fades, the touched link and the last one go, and the ball drops
    /// free of this rope. Returns false for a rope already cut, which stays as it is.
    /// </summary>
    public bool Cut(CT_Link touched)
    {
        if (isCut) return false;
        isCut = true;
        foreach (var link in _links)
            if (link != null) link.StartCoroutineFade();
        if (ropeLimit != null) Destroy(ropeLimit);
        if (_links.Count > 0 && _links[^1] != null) Destroy(_links[^1].gameObject);
        if (touched != null) Destroy(touched.gameObject);
        if (countdown != null && countdown.transform.parent != null) countdown.transform.parent.gameObject.SetActive(false);
        return true;
    }
}
