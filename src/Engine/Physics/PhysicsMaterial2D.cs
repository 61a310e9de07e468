namespace Sprout;

/// <summary>Surface settings shared by colliders: friction and bounciness.</summary>
public sealed class PhysicsMaterial2D : EngineObject
{
    private float _friction = 0.4f, _bounciness;

    public PhysicsMaterial2D(string name = "PhysicsMaterial2D") { this.name = name; }

    /// <summary>Coulomb friction, 0 (ice) and up.</summary>
    public float friction
    {
        get => _friction;
        set { _friction = MathF.Max(0, value); Version++; }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float bounciness
    {
        get => _bounciness;
        set { _bounciness = MathF.Max(0, value); Version++; }
    }

    /// <summary>Bumped on every change, so colliders that share the material pick it up.</summary>
    internal int Version;
}
