using System.Numerics;

namespace Mindsprout.Games.CutTheRope;

/// <summary>A wall or a strip of spikes: its centre, its size and its turn in degrees (anticlockwise).</summary>
public readonly record struct CR_Block(Vector2 Centre, Vector2 Size, float Angle);
