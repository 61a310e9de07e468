/*
 * Draws simple pictures as functions of a point, so the same picture can be sampled on a grid of
 * any size. TT_LevelMaker walks the list, asks a picture's function for the colour at 5 × 5 points
 * in each grid cell, and keeps the cell when at least 10 of the 25 give a colour. The functions
 * hold no state, so the same point gives the same answer and a level's record can be made again
 * unchanged.
 */
using Sprout;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>
/// The pictures TetrisTangram's levels are made of, as shapes on a square from −1 to 1 (v upwards): whether a point is
/// in the picture and its colour there. A level's grid samples them at its cells' middles.
/// </summary>
public static class TT_Pictures
{
    /// <summary>
    /// Sampling groups a cell's points by equal colour and takes the largest group, so shades
    /// shared through these fields count together. The record rounds each channel to a byte: Red
    /// becomes ED4254.
    /// </summary>
    private static readonly Color Red = new(0.93f, 0.26f, 0.33f), Pink = new(1f, 0.6f, 0.7f), Brown = new(0.6f, 0.38f, 0.22f),
        Green = new(0.3f, 0.72f, 0.35f), DarkGreen = new(0.18f, 0.5f, 0.25f), Yellow = new(1f, 0.82f, 0.2f), Orange = new(1f, 0.55f, 0.15f),
        Blue = new(0.3f, 0.55f, 0.95f), Sky = new(0.55f, 0.8f, 1f), White = new(0.97f, 0.97f, 0.97f), Grey = new(0.55f, 0.58f, 0.65f),
        Purple = new(0.62f, 0.4f, 0.88f);

    /// <summary>A picture: its name, and its colour at a point, null outside it.</summary>
    public sealed record Picture(string Name, Func<float, float, Color?> At);

    /// <summary>
    /// Order matters: level i starts its search at index i modulo the length, so inserting or
    /// moving a picture changes the levels made. In each chain of conditions the first match wins,
    /// so an earlier shape covers a later one, as the flower's yellow middle does its petals.
    /// </summary>
    public static readonly Picture[] All =
    {
        new("heart", (u, v) =>
        {
            // The 1.1 shrinks the heart and the 0.25 moves it down. At u = 0 the test below
            // reduces to a < 0, so the notch lies at y = 1, which is v ≈ 0.68.
            float x = u * 1.1f, y = v * 1.1f + 0.25f, a = x * x + y * y - 1;
            return a * a * a - x * x * y * y * y < 0 ? (u < -0.2f && v > 0.2f ? Pink : Red) : null;
        }),
        new("house", (u, v) =>
            v > 0.05f && v < 0.95f && MathF.Abs(u) < (0.95f - v) * 1.05f ? Red
            : v <= 0.05f && v > -0.95f && MathF.Abs(u) < 0.75f ? (MathF.Abs(u) < 0.2f && v < -0.35f ? Brown : u > 0.3f && v > -0.4f && v < -0.05f ? Sky : Yellow)
            : null),
        new("tree", (u, v) =>
            v > -0.35f && MathF.Abs(u) < (1f - v) * 0.55f ? (u > 0.15f ? DarkGreen : Green)
            : v <= -0.35f && v > -0.98f && MathF.Abs(u) < 0.22f ? Brown : null),
        new("fish", (u, v) =>
            (u + 0.15f) * (u + 0.15f) / 0.5f + v * v / 0.28f < 1 ? ((u - 0.25f) * (u - 0.25f) + (v - 0.12f) * (v - 0.12f) < 0.02f ? White : Orange)
            : u < -0.6f && u > -1f && MathF.Abs(v) < (-0.6f - u) * 1.6f + 0.05f ? Yellow : null),
        new("mushroom", (u, v) =>
            v > -0.05f && u * u + (v + 0.05f) * (v + 0.05f) < 0.85f ? (MathF.Abs(u - 0.3f) < 0.18f && MathF.Abs(v - 0.4f) < 0.18f ? White : Red)
            : v <= -0.05f && v > -0.95f && MathF.Abs(u) < 0.33f ? White : null),
        new("boat", (u, v) =>
            v < -0.25f && v > -0.8f && MathF.Abs(u) < 0.95f - (-0.25f - v) * 0.6f ? Brown
            : v >= -0.25f && v < 0.9f && u > -0.05f && u < 0.1f ? Grey
            : v >= -0.15f && v < 0.85f && u >= 0.1f && u < 0.1f + (0.85f - v) * 0.75f ? White
            : v >= -0.1f && v < 0.7f && u <= -0.05f && u > -0.05f - (0.7f - v) * 0.6f ? Yellow : null),
        new("rocket", (u, v) =>
            MathF.Abs(u) < 0.3f && v > -0.55f && v < 0.55f ? ((u * u + (v - 0.15f) * (v - 0.15f)) < 0.03f ? Sky : White)
            : v >= 0.55f && MathF.Abs(u) < (1f - v) * 0.7f ? Red
            : v <= -0.3f && v > -0.95f && MathF.Abs(u) >= 0.3f && MathF.Abs(u) < 0.3f + (v + 0.95f) * 0.6f ? Red
            : v <= -0.55f && v > -0.95f && MathF.Abs(u) < 0.2f ? Orange : null),
        new("cat", (u, v) =>
            u * u / 0.7f + (v + 0.1f) * (v + 0.1f) / 0.55f < 1 ? (MathF.Abs(MathF.Abs(u) - 0.35f) < 0.12f && MathF.Abs(v - 0.05f) < 0.12f ? Green : Orange)
            : v > 0.3f && v < 0.95f && MathF.Abs(u) > 0.3f && MathF.Abs(u) < 0.85f && v - 0.3f < (1 - MathF.Abs(MathF.Abs(u) - 0.57f) / 0.27f) * 0.65f ? Orange : null),
        new("flower", (u, v) =>
            u * u + (v - 0.25f) * (v - 0.25f) < 0.06f ? Yellow
            : MathF.Abs(MathF.Sqrt(u * u + (v - 0.25f) * (v - 0.25f)) - 0.42f) < 0.25f && v > -0.2f ? Purple
            : v <= -0.2f && v > -0.98f && MathF.Abs(u) < 0.12f ? Green
            : v < -0.35f && v > -0.7f && u > 0.12f && u < 0.55f ? Green : null),
        new("apple", (u, v) =>
            u * u / 0.8f + (v + 0.1f) * (v + 0.1f) / 0.75f < 1 ? (u < -0.3f && v > 0.1f ? Pink : Red)
            : v > 0.5f && v < 0.98f && u > -0.08f && u < 0.12f ? Brown
            : v > 0.55f && v < 0.9f && u >= 0.12f && u < 0.6f && MathF.Abs(v - 0.72f) < 0.17f - (u - 0.12f) * 0.3f ? Green : null),
        new("star", (u, v) =>
        {
            // With u before v the angle is measured from straight up, and a counts it in fifths of
            // a turn, one for each point of the star.
            float r = MathF.Sqrt(u * u + v * v), a = MathF.Atan2(u, v) / (MathF.PI * 2 / 5);
            // f is 1 at a point's tip and 0 midway between two. Floor keeps this right for the
            // negative angles on the left: a = −0.25 and a = 0.25 both give 0.5.
            float f = MathF.Abs(a - MathF.Floor(a) - 0.5f) * 2;
            // The edge runs from radius 1 at a tip to 0.45 in a notch; squaring f narrows the
            // points, so f = 0.5 gives about 0.59.
            return r < 0.45f + 0.55f * f * f ? (u > 0.1f ? Orange : Yellow) : null;
        }),
        new("car", (u, v) =>
            v > -0.45f && v < 0.1f && MathF.Abs(u) < 0.95f ? (MathF.Abs(u) < 0.08f ? Yellow : Blue)
            : v >= 0.1f && v < 0.6f && MathF.Abs(u) < 0.6f - (v - 0.1f) * 0.5f ? (MathF.Abs(u) < 0.35f && v < 0.5f ? Sky : Blue)
            : v <= -0.45f && v > -0.85f && MathF.Abs(MathF.Abs(u) - 0.55f) < 0.22f ? Grey : null),
    };
}
