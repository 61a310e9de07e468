using System.Numerics;
using Sprout.UI;

namespace Sprout;

/// <summary>
/// Draws the particle system on the same object inside its canvas (in the canvas's drawing order, faded by
/// canvas groups) instead of in the world. Units are canvas units: sizes and speeds in screen units.
/// </summary>
public sealed class UIParticleRenderer : Graphic
{
    private ParticleSystem? _system;

    public UIParticleRenderer() { raycastTarget = false; }

    /// <summary>The particle system drawn (the one on this object).</summary>
    public ParticleSystem? system => _system != null && !_system.IsDestroyed ? _system : null;

    internal override void InternalEnable()
    {
        base.InternalEnable();
        _system = GetComponent<ParticleSystem>();
        if (_system == null) Debug.LogWarning($"[UIParticleRenderer] '{name}' has no ParticleSystem to draw");
        else _system.DrawnOnCanvas = true;
    }

    internal override void InternalDisable()
    {
        base.InternalDisable();
        if (system != null) _system!.DrawnOnCanvas = false;
    }

    protected override void OnDraw(IGraphicsDevice g, Color color)
    {
        var ps = system;
        if (ps == null || !ps.isActiveAndEnabled) return;
        // A canvas object's world space is screen units, so no camera is involved.
        ps.DrawParticles(g, Matrix3x2.Identity, 1f, color);
    }
}
