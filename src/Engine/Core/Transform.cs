/*
 * Stores a local position, z angle and scale, and derives world values by climbing the parent
 * chain. The x and y place comes from a cached 2D matrix, while z and the angle are plain sums
 * along the chain. The caches of all transforms are checked against one static epoch, which
 * Changed bumps, so a value or link that affects world space must be followed by Changed.
 * SetParent and SetSiblingIndex also keep the child lists, or the world's root list, in step and
 * report the new order to World.
 */
using System.Numerics;

namespace Sprout;

/// <summary>Position, z-rotation and scale of a game object, with its place in the hierarchy.</summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private float _localAngle;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// Must agree with the parent's Children list; a null parent means the transform belongs in
    /// World.RootList instead.
    /// </summary>
    internal Transform? ParentInternal;
    /// <summary>
    /// The order here is the sibling order, which searches and lifecycle walks follow.
    /// </summary>
    internal readonly List<Transform> Children = new();
    private Matrix3x2 _world = Matrix3x2.Identity;
    /// <summary>
    /// Starts at -1 while the shared epoch starts at 0, so the first read computes the matrix.
    /// </summary>
    private int _worldEpoch = -1;
    /// <summary>
    /// Shared by all transforms: a change to one makes each cached matrix be recomputed on its next
    /// read.
    /// </summary>
    private static int s_epoch;

    /// <summary>The parent transform, or null at the root.</summary>
    public Transform? parent
    {
        get => ParentInternal;
        set => SetParent(value, true);
    }

    public Vector3 localPosition
    {
        get => _localPosition;
        // Writing an equal value skips Changed, so it neither drops the cached matrices nor marks
        // the frame dirty.
        set { if (_localPosition != value) { _localPosition = value; Changed(); } }
    }

    /// <summary>Local rotation about z, in degrees (counter-clockwise).</summary>
    public float localAngle
    {
        get => _localAngle;
        set { if (_localAngle != value) { _localAngle = value; Changed(); } }
    }

    /// <summary>Local rotation as Euler angles; only z is used.</summary>
    public Vector3 localEulerAngles
    {
        get => new(0, 0, _localAngle);
        set => localAngle = value.Z;
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; Changed(); } }
    }

    /// <summary>World position (z is carried through unchanged from the local chain).</summary>
    public Vector3 position
    {
        get
        {
            // M31 and M32 are the translation part of the matrix. The matrix is 2D and has no z,
            // so z is summed separately and parent scale does not affect it.
            var m = WorldMatrix;
            float z = _localPosition.Z;
            for (var p = ParentInternal; p != null; p = p.ParentInternal) z += p._localPosition.Z;
            return new Vector3(m.M31, m.M32, z);
        }
        set
        {
            float z = value.Z;
            // Reverses the getter's sum: with ancestors adding up to z 2, a world z of 5 is stored
            // as local z 3.
            for (var p = ParentInternal; p != null; p = p.ParentInternal) z -= p._localPosition.Z;
            if (ParentInternal == null) { localPosition = value; return; }
            // The parent's inverse matrix takes the world point into the parent's space, which is
            // where localPosition is measured.
            Matrix3x2.Invert(ParentInternal.WorldMatrix, out var inv);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(local, z);
        }
    }

    /// <summary>World rotation about z, in degrees.</summary>
    public float angle
    {
        get
        {
            // The sum is not wrapped: 350 under a parent at 20 reads as 370.
            float a = _localAngle;
            for (var p = ParentInternal; p != null; p = p.ParentInternal) a += p._localAngle;
            return a;
        }
        set
        {
            float pa = 0;
            for (var p = ParentInternal; p != null; p = p.ParentInternal) pa += p._localAngle;
            // Only the local angle changes. With ancestors adding up to 30, setting 90 stores 60.
            localAngle = value - pa;
        }
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, angle);
        set => angle = value.Z;
    }

    /// <summary>Product of the scales up the chain (ignores shear).</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = ParentInternal; p != null; p = p.ParentInternal) s *= p._localScale;
            return s;
        }
    }

    public Vector3 right
    {
        // A unit vector from the angle alone, without scale. At 90 degrees right is (0, 1) and up
        // is (-1, 0), apart from rounding.
        get { float r = angle * MathF.PI / 180f; return new Vector3(MathF.Cos(r), MathF.Sin(r), 0); }
    }

    public Vector3 up
    {
        get { float r = angle * MathF.PI / 180f; return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0); }
    }

    /// <summary>Local-to-world matrix of this transform.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            // Any change anywhere bumps the epoch; a still scene reuses every cached matrix.
            if (_worldEpoch != s_epoch)
            {
                var local = LocalMatrix;
                // Vectors are rows here, so the local matrix stands left and applies first.
                // Reading the parent's matrix refreshes outdated ancestors on the way up.
                _world = ParentInternal == null ? local : local * ParentInternal.WorldMatrix;
                _worldEpoch = s_epoch;
            }
            return _world;
        }
    }

    /// <summary>
    /// Order matters: scale, then rotate, then move. With scale 2, angle 90 and position (5, 0),
    /// the point (1, 0) goes to (2, 0), then (0, 2), then (5, 2).
    /// </summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
        * Matrix3x2.CreateRotation(_localAngle * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    public Vector3 TransformPoint(Vector3 p)
    {
        var v = Vector2.Transform(new Vector2(p.X, p.Y), WorldMatrix);
        // Z is only offset, never scaled, and InverseTransformPoint subtracts the same offset.
        return new Vector3(v, position.Z + p.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        var v = Vector2.Transform(new Vector2(p.X, p.Y), inv);
        return new Vector3(v, p.Z - position.Z);
    }

    /// <summary>A vector from local to world space with the object's scale and rotation, without its position.</summary>
    public Vector3 TransformVector(Vector3 v) => new(Vector2.TransformNormal(new Vector2(v.X, v.Y), WorldMatrix), v.Z);

    /// <summary>
    /// Rotates only, so the length is kept, unlike TransformVector, which also applies scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d)
    {
        float r = angle * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(d.X * c - d.Y * s, d.X * s + d.Y * c, d.Z);
    }

    /// <summary>
    /// The delta is in world axes, whatever the object's own rotation.
    /// </summary>
    public void Translate(Vector3 delta) => position += delta;

    public void Rotate(float degrees) => localAngle += degrees;

    public void SetPositionAndRotation(Vector3 pos, float worldAngle)
    {
        position = pos;
        angle = worldAngle;
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.ParentInternal != null) t = t.ParentInternal;
            return t;
        }
    }

    public int childCount => Children.Count;

    public Transform GetChild(int index) => Children[index];

    /// <summary>Finds a descendant by a slash-separated path of child names ("Panel/Text").</summary>
    public Transform? Find(string path)
    {
        Transform? cur = this;
        // Each part is matched against direct children only, and the first child with that name is
        // followed without trying later ones of the same name.
        foreach (var part in path.Split('/'))
        {
            if (cur == null) return null;
            Transform? next = null;
            foreach (var c in cur.Children)
                if (c.gameObject.name == part) { next = c; break; }
            cur = next;
        }
        return cur;
    }

    /// <summary>
    /// A transform counts as a child of itself, which lets SetParent refuse an object as its own
    /// parent with the same test.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.ParentInternal)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>
    /// Moves the transform between child lists, or to and from the root list, optionally keeping
    /// its world place. The order is strict: read old world values, relink, restore them, then
    /// report the change.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, ParentInternal)) return;
        if (newParent != null && newParent.IsChildOf(this))
        {
            Debug.LogError($"[Transform.SetParent] Cannot parent {gameObject.name} under its own descendant");
            return;
        }
        Vector3 wp = default; float wa = 0; Vector3 ws = default;
        // Read before relinking, because these values depend on the old parent chain.
        if (worldPositionStays) { wp = position; wa = angle; ws = lossyScale; }
        var world = gameObject.World;
        var wasActive = gameObject.activeInHierarchy;
        if (ParentInternal != null) ParentInternal.Children.Remove(this);
        else world?.RemoveRoot(gameObject);
        ParentInternal = newParent;
        if (newParent != null)
        {
            newParent.Children.Add(this);
            gameObject.SceneInternal = newParent.gameObject.SceneInternal;
        }
        else world?.AddRoot(gameObject);
        if (worldPositionStays)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            // Scale is the ratio of world scales: a world scale of 6 under a parent of 3 becomes
            // 2. The position and angle setters then do their own conversion against the new
            // parent.
            _localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            position = wp;
            angle = wa;
        }
        ParentSet(worldPositionStays);
        // Needed even if no local value changed, since the new parent alone alters the world
        // matrix.
        Changed();
        world?.HierarchyChanged();
        // Comes last because it may run enable and disable callbacks, which then see the finished
        // hierarchy.
        gameObject.OnParentChanged(wasActive);
    }

    /// <summary>Called after the parent changed (rect transforms keep either their world place or their anchored values).</summary>
    protected internal virtual void ParentSet(bool worldPositionStays) { }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the wanted value is kept as it is.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex()
    {
        var list = ParentInternal?.Children ?? gameObject.World?.RootList;
        return list?.IndexOf(this) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        var list = ParentInternal?.Children ?? gameObject.World?.RootList;
        if (list == null) return;
        int cur = list.IndexOf(this);
        if (cur < 0) return;
        list.RemoveAt(cur);
        // Clamped after the removal. With four siblings the list now holds three, so any index of
        // 3 or more, such as int.MaxValue, puts it last.
        index = Math.Clamp(index, 0, list.Count);
        list.Insert(index, this);
        Changed();
        gameObject.World?.HierarchyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void DetachChildren()
    {
        // Goes backwards because SetParent removes each child from this list. The children
        // therefore join the roots last one first.
        for (int i = Children.Count - 1; i >= 0; i--) Children[i].SetParent(null, true);
    }

    /// <summary>Called when this transform's values change; bumps the version and marks the frame dirty.</summary>
    protected internal virtual void Changed()
    {
        // Caches compare only for equality, so wrapping around is harmless to the count. An
        // override must still reach this line, or matrices stay outdated.
        unchecked { s_epoch++; }
        Graphics.MarkDirty();
    }

    /// <summary>Enumerates direct children (a copy, safe against changes while iterating).</summary>
    public Transform[] GetChildren() => Children.ToArray();
}
