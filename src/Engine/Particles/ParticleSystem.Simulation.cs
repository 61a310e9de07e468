/*
 * Moves the particle pool forward by one time step, entered through Advance from Tick and
 * Simulate. Advance ages and moves the live particles, lets EmitFor add new ones by rate and by
 * burst, then ends the run once emission is over and the pool is empty. Live particles stay packed
 * in the first _count slots of _particles: Age fills a dead one's slot with the last, and Spawn
 * appends. Starting a run with Play resets the clock, delay, accumulator and burst flags used
 * here.
 */
using System.Numerics;

namespace Sprout;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    private void Advance(float dt)
    {
        if (dt <= 0) return;
        // Ageing comes before emission, so particles born in this step keep age 0 and their start
        // position until the next one.
        Age(dt);
        if (_emitting) EmitFor(dt);
        if (_count > 0 || _emitting) Graphics.MarkDirty();
        if (!_emitting && _count == 0)
        {
            bool finishedNow = _playing || _stopActionDue;
            _playing = false;
            // The flag is cleared before the action runs, so a callback that calls Play can set it
            // again for the new run.
            if (finishedNow && _stopActionDue) { _stopActionDue = false; RunStopAction(); }
        }
    }

    private void Age(float dt)
    {
        Vector2 g = new(0, -Gravity * gravityModifier);
        if (simulationSpace == ParticleSimulationSpace.Local && g.Y != 0)
        {
            // Gravity pulls down in the world, whatever the emitter's rotation.
            float r = -transform.angle * Mathf.Deg2Rad;
            // Turns gravity by minus the object's angle: at 90 degrees and a modifier of 1 it
            // becomes (-9.81, 0) locally, which the object's rotation turns back to straight down.
            g = new Vector2(-MathF.Sin(r) * g.Y, MathF.Cos(r) * g.Y);
        }
        float damp = drag > 0 ? MathF.Max(0, 1 - drag * dt) : 1;
        var ps = _particles;
        int i = 0;
        while (i < _count)
        {
            ref var p = ref ps[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // The last particle moves into the gap and i stays put, so the moved one is still
                // aged in this pass.
                ps[i] = ps[--_count];
                continue;
            }
            p.velocity = (p.velocity + g * dt) * damp;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            i++;
        }
    }

    private void EmitFor(float dt)
    {
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            // Only the time left after the delay counts: 0.1 s of delay and a 0.25 s step leave
            // 0.15 s to emit in.
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        var now = EmitterPosition();
        var from = _hasLastPos ? _lastEmitterPos : now;
        _lastEmitterPos = now;
        _hasLastPos = true;
        float cycle = duration <= 0 ? 0.0001f : duration;
        float start = _time;
        _time += dt;
        if (emissionEnabled)
        {
            // Fractions carry over between steps: rate 10 over 0.25 s gives 2.5, so two spawn and
            // 0.5 waits.
            _emitAccumulator += rateOverTime * dt;
            int n = (int)_emitAccumulator;
            _emitAccumulator -= n;
            // Spread the frame's particles along the emitter's path so a moving emitter leaves no gaps.
            for (int k = 0; k < n; k++) Spawn(Vector2.Lerp(from, now, (k + 1f) / n));
            FireBursts(start, MathF.Min(_time, cycle), now);
        }
        if (_time >= cycle)
        {
            if (loop)
            {
                // Keeps the overshoot, so 5.02 s in a 5 s cycle becomes 0.02; with the flags
                // cleared, bursts due by then fire at once.
                _time -= cycle;
                Array.Clear(_burstFired);
                if (emissionEnabled) FireBursts(-1, _time, now);
            }
            else
            {
                _time = cycle;
                _emitting = false;
            }
        }
    }

    private void FireBursts(float from, float to, Vector2 pos)
    {
        for (int b = 0; b < _bursts.Count; b++)
        {
            if (_burstFired[b]) continue;
            var burst = _bursts[b];
            if (burst.time > to) continue;
            _burstFired[b] = true;
            for (int k = 0; k < burst.count; k++) Spawn(pos);
        }
    }

    /// <summary>Where new particles start: the object's position, in world or local space.</summary>
    private Vector2 EmitterPosition()
    {
        if (simulationSpace == ParticleSimulationSpace.Local) return Vector2.Zero;
        var p = transform.position;
        return new Vector2(p.X, p.Y);
    }

    private void Spawn(Vector2 origin)
    {
        // A full pool drops new particles rather than growing or replacing live ones.
        if (_count >= _particles.Length) return;
        float dirDeg = direction;
        Vector2 offset = Vector2.Zero;
        switch (shape)
        {
            case ParticleShape.Circle:
            {
                float a = (float)_rng.NextDouble() * MathF.PI * 2;
                // The square root spreads particles evenly over the disc's area; without it they
                // would crowd the centre. A draw of 0.25 gives half the radius.
                float r = radius * MathF.Sqrt((float)_rng.NextDouble());
                offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                dirDeg = a * Mathf.Rad2Deg;
                break;
            }
            case ParticleShape.Cone:
            case ParticleShape.Point:
            {
                float spread = shape == ParticleShape.Point && angle >= 180 ? 180 : angle;
                dirDeg = direction + ((float)_rng.NextDouble() * 2 - 1) * spread;
                if (shape == ParticleShape.Cone && radius > 0)
                {
                    // A cone with a radius starts across a line at right angles to its direction.
                    float side = ((float)_rng.NextDouble() * 2 - 1) * radius;
                    float n = (direction + 90) * Mathf.Deg2Rad;
                    offset = new Vector2(MathF.Cos(n), MathF.Sin(n)) * side;
                }
                break;
            }
        }
        // Local particles get the object's rotation when drawn, so adding it here too would turn
        // them twice.
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            float turn = transform.angle;
            dirDeg += turn;
            offset = Rotate(offset, turn);
        }
        float rad = dirDeg * Mathf.Deg2Rad;
        ref var p = ref _particles[_count++];
        p.position = origin + offset;
        p.velocity = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * startSpeed.Evaluate(_rng);
        p.age = 0;
        p.lifetime = MathF.Max(0.0001f, startLifetime.Evaluate(_rng));
        p.size = startSize.Evaluate(_rng);
        p.rotation = startRotation.Evaluate(_rng);
        p.angularVelocity = angularVelocity.Evaluate(_rng);
        p.color = startColor.Evaluate(_rng);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        float r = degrees * Mathf.Deg2Rad, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private void RunStopAction()
    {
        switch (stopAction)
        {
            case ParticleStopAction.Disable: gameObject.SetActive(false); break;
            case ParticleStopAction.Destroy: Destroy(gameObject); break;
            case ParticleStopAction.Callback: gameObject.SendMessage("OnParticleSystemStopped"); break;
        }
    }
}
