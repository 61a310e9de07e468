/*
 * Draws the live particles, the first _count entries of _particles, as textured quads or plain
 * rectangles. Draw serves the world camera and gives way when DrawnOnCanvas is set, since
 * UIParticleRenderer then calls DrawParticles itself with an identity matrix and its own tint.
 * Nothing here changes the simulation; size and colour curves are evaluated afresh from each
 * particle's age.
 */
using System.Numerics;

namespace Sprout;

public sealed partial class ParticleSystem
{
    protected internal override void Draw(IGraphicsDevice g, Camera camera)
    {
        if (DrawnOnCanvas || _count == 0) return;
        DrawParticles(g, Polyline.WorldToScreen(camera), camera.PixelsPerUnit, Color.white);
    }

    /// <summary>Draws every live particle through a matrix from world units to screen units.</summary>
    internal void DrawParticles(IGraphicsDevice g, Matrix3x2 worldToScreen, float unitsToScreen, Color tint)
    {
        bool local = simulationSpace == ParticleSimulationSpace.Local;
        // Local particles go through the object's matrix first, so they follow it as it moves;
        // world particles already hold world positions.
        var m = local ? transform.WorldMatrix * worldToScreen : worldToScreen;
        float scale = unitsToScreen * (local ? MathF.Abs(transform.lossyScale.X) : 1);
        float turn = local ? transform.angle : 0;
        var tex = sprite?.texture ?? ParticleTextures.For(look);
        var src = sprite?.rect ?? (tex == null ? default : new Rect(0, 0, tex.width, tex.height));
        var pivot = sprite?.pivot ?? new Vector2(0.5f, 0.5f);
        // Size is the height and the aspect widens it: a 32 by 16 sprite at size 10 draws 20 by
        // 10.
        float aspect = sprite == null ? 1 : sprite.rect.height <= 0 ? 1 : sprite.rect.width / sprite.rect.height;
        var sizeCurve = sizeOverLifetime;
        var colors = colorOverLifetime;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            float t = p.NormalizedAge;
            float size = p.size * scale * (sizeCurve?.Evaluate(t) ?? 1f);
            if (size <= 0) continue;
            var col = p.color * tint;
            if (colors != null) col *= colors.Evaluate(t);
            if (col.a <= 0.002f) continue;
            var at = Vector2.Transform(p.position, m);
            if (tex != null) g.DrawTexture(tex, src, at, new Vector2(size * aspect, size), pivot, p.rotation + turn, col);
            else g.DrawRect(at, new Vector2(size, size), new Vector2(0.5f, 0.5f), p.rotation + turn, col);
        }
    }
}
