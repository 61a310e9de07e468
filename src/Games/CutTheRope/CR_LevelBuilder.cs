using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.CutTheRope;

/// <summary>
/// Places a level template in the scene: the ball, the hooks (each lays its own rope on its first frame), the pins,
/// coins, spikes and walls. The ball and the pins, coins and spikes act through their tags ("die", "score", "win").
/// </summary>
public static class CR_LevelBuilder
{
    /// <summary>The layer of the rope links: they collide with nothing, only the cutter finds them.</summary>
    public const int RopeLayer = 9;
    public const float BallRadius = 0.5f, LinkWidth = 0.16f, HookSize = 0.5f, CoinRadius = 0.3f;
    public static readonly Vector2 PinSize = new(0.8f, 0.8f);
    /// <summary>Where a timed rope's countdown badge sits from its hook.</summary>
    public static readonly Vector2 BadgeOffset = new(0.62f, -0.25f);

    /// <summary>Sorting orders, back to front.</summary>
    public const int WallOrder = 4, SpikeOrder = 5, CoinOrder = 6, PinOrder = 7, LinkOrder = 10, HookOrder = 12, BallOrder = 14, EffectOrder = 20;

    /// <summary>Builds every object of the level under the parent.</summary>
    public static void Place(CR_Level level, Transform parent)
    {
        Ball(level.Ball, parent);
        var link = LinkTemplate();
        var wood = new PhysicsMaterial2D("Wood") { friction = 0.5f, bounciness = 0.1f };
        for (int i = 0; i < level.Ropes.Count; i++) Hook(level.Ropes[i], i, level.Ball, parent, link);
        for (int i = 0; i < level.Pins.Count; i++) Pin(level.Pins[i], i, parent);
        for (int i = 0; i < level.Coins.Count; i++) Coin(level.Coins[i], i, parent);
        for (int i = 0; i < level.Spikes.Count; i++) Spikes(level.Spikes[i], i, parent);
        for (int i = 0; i < level.Walls.Count; i++) Wall(level.Walls[i], i, parent, wood);
    }

    private static GameObject Thing(string name, Transform parent, Vector2 at, float angle = 0, string tag = "Untagged")
    {
        var go = new GameObject(name, parent);
        go.transform.position = new Vector3(at, 0);
        go.transform.angle = angle;
        if (tag != "Untagged") go.tag = tag;
        return go;
    }

    private static SpriteRenderer Look(GameObject owner, Sprite sprite, float size, int order, Vector2 at = default)
    {
        var go = new GameObject("Look", owner.transform);
        go.transform.localPosition = new Vector3(at, 0);
        go.transform.localScale = new Vector3(size, size, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = order;
        return sr;
    }

    private static void Ball(Vector2 at, Transform parent)
    {
        var go = Thing("Ball", parent, at, tag: "Player");
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = BallRadius;
        c.sharedMaterial = new PhysicsMaterial2D("Ball") { friction = 0.3f, bounciness = 0.25f };
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = 1;
        rb.angularDrag = 0.3f;
        go.AddComponent<Target>();
        var player = go.AddComponent<TargetPlayer>();
        player.dieParticles = CR_Effects.Pop();
        player.boloParticles = CR_Effects.Stars();
        Look(go, CR_Pictures.Ball(), 2 * BallRadius / 0.98f, BallOrder);
    }

    private static void Hook(CR_Rope rope, int index, Vector2 ball, Transform parent, Prefab link)
    {
        var go = Thing("Hook" + index, parent, rope.Hook);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Static;
        Look(go, CR_Pictures.Hook(), HookSize, HookOrder);
        var hook = go.AddComponent<HookScript>();
        hook.hookObject = rb;
        hook.linkTemplate = link;
        hook.links = rope.Links > 0 ? rope.Links : CR_RopeLayout.TautLinks(rope.Hook, ball);
        if (rope.Timer > 0)
        {
            hook.timeToDestroy = rope.Timer;
            // A red badge beside the hook counts the seconds down; beside it, not above, so that no hook high up on the
            // screen hides its count under the top bar.
            var badge = new GameObject("Countdown", go.transform);
            badge.transform.localPosition = new Vector3(BadgeOffset, 0);
            GameKit.WorldShape("Rim", badge.transform, ShapeKind.Circle, Vector3.Zero, new Vector2(0.8f, 0.8f), Color.white, HookOrder + 1);
            GameKit.WorldShape("Disc", badge.transform, ShapeKind.Circle, Vector3.Zero, new Vector2(0.68f, 0.68f), CR_Pictures.Alarm, HookOrder + 2);
            var label = new GameObject("Seconds", badge.transform);
            var text = label.AddComponent<TextRenderer>();
            text.size = 0.55f;
            text.color = Color.white;
            text.sortingOrder = HookOrder + 3;
            hook.countdown = text;
        }
    }

    /// <summary>The template of one link: a light bar hinged at its top, its picture hanging below the hinge.</summary>
    private static Prefab LinkTemplate() => new("CT_Link", parent =>
    {
        var go = new GameObject("Link", parent) { tag = "Link", layer = RopeLayer };
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(LinkWidth, CR_RopeLayout.LinkLength);
        box.offset = new Vector2(0, -CR_RopeLayout.LinkLength / 2);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = 0.04f;
        rb.angularDrag = 0.5f;
        go.AddComponent<HingeJoint2D>();
        var link = go.AddComponent<CT_Link>();
        link.spr = Look(go, CR_Pictures.Link(), CR_RopeLayout.LinkLength * 1.3f, LinkOrder, new Vector2(0, -CR_RopeLayout.LinkLength / 2));
        return go;
    });

    private static void Pin(Vector2 at, int index, Transform parent)
    {
        var go = Thing("Pin" + index, parent, at, tag: "win");
        var box = go.AddComponent<BoxCollider2D>();
        box.size = PinSize * 0.85f;
        box.isTrigger = true;
        var pin = go.AddComponent<CT_Win>();
        pin.look = Look(go, CR_Pictures.Pin(false), PinSize.X, PinOrder);
        pin.reachedSprite = CR_Pictures.Pin(true);
    }

    private static void Coin(Vector2 at, int index, Transform parent)
    {
        var go = Thing("Coin" + index, parent, at, tag: "score");
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = CoinRadius;
        c.isTrigger = true;
        go.AddComponent<CT_Coin>();
        Look(go, CR_Pictures.Coin(), 2 * CoinRadius / 0.96f, CoinOrder);
    }

    private static void Spikes(CR_Block block, int index, Transform parent)
    {
        var go = Thing("Spikes" + index, parent, block.Centre, block.Angle, tag: "die");
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(block.Size.X, block.Size.Y * 0.8f);
        go.AddComponent<CT_EnemySpike>();
        float h = block.Size.Y;
        int count = Math.Max(1, (int)MathF.Round(block.Size.X / (h * 0.8f)));
        float w = block.Size.X / count;
        for (int i = 0; i < count; i++)
        {
            var spike = Look(go, CR_Pictures.Spike(), h, SpikeOrder, new Vector2(-block.Size.X / 2 + w * (i + 0.5f), 0));
            spike.transform.localScale = new Vector3(w * 1.05f, h, 1);
        }
    }

    private static void Wall(CR_Block block, int index, Transform parent, PhysicsMaterial2D wood)
    {
        var go = Thing("Wall" + index, parent, block.Centre, block.Angle);
        // The ball moves well under a wall's thickness and its own size a step, so its path need not be swept against
        // the walls: that pass costs time and allocates inside the physics library at every touch.
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Static;
        rb.ignoreContinuousCollision = true;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = block.Size;
        box.sharedMaterial = wood;
        float inset = MathF.Min(0.08f, MathF.Min(block.Size.X, block.Size.Y) / 4);
        GameKit.WorldShape("Edge", go.transform, ShapeKind.RoundedRectangle, Vector3.Zero, block.Size, CR_Pictures.WoodDark, WallOrder, 0.08f);
        GameKit.WorldShape("Board", go.transform, ShapeKind.RoundedRectangle, Vector3.Zero, block.Size - new Vector2(2 * inset, 2 * inset),
            CR_Pictures.Wood, WallOrder + 1, 0.06f);
    }
}
