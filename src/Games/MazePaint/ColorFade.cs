using Sprout;

namespace Mindsprout.Games.MazePaint;

/// <summary>On the camera: the background drifts from one colour to the other and back, every 2 × <see cref="duration"/> seconds.</summary>
public sealed class ColorFade : Behaviour
{
    public Color color1 = new(1, 0, 0, 1);
    public Color color2 = new(0, 0, 1, 1);
    public float duration = 3f;

    private Camera? _camera;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        if (_camera != null) _camera.clearScreen = true;
    }

    protected override void Update()
    {
        if (_camera == null || !(duration > 0)) return;
        _camera.backgroundColor = Color.Lerp(color1, color2, Factor(Time.time, duration));
    }

    /// <summary>The blend at game time t: rises from 0 to 1 over the duration and falls back over the next.</summary>
    public static float Factor(float t, float duration)
    {
        float p = t % (2 * duration);
        return (duration - MathF.Abs(p - duration)) / duration;
    }
}
