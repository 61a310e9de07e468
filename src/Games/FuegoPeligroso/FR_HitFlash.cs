using Sprout;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>
/// A flash shown for a moment and then faded out: its object stays active, so a fireball that bounces all the
/// time shows it without switching objects on and off.
/// </summary>
public sealed class FR_HitFlash : Behaviour
{
    public ShapeRenderer? flash;
    public float seconds = 0.15f;
    private float _left;

    /// <summary>Whether the flash is showing.</summary>
    public bool Showing => _left > 0;

    public void Show()
    {
        _left = seconds;
        if (flash != null) flash.color = flash.color.WithAlpha(0.75f);
    }

    protected override void Update()
    {
        if (_left <= 0) return;
        _left -= Time.deltaTime;
        if (flash != null) flash.color = flash.color.WithAlpha(_left > 0 ? 0.75f * _left / seconds : 0);
    }
}
