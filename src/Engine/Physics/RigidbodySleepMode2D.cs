namespace Sprout;

/// <summary>Whether a body may fall asleep once it comes to rest.</summary>
public enum RigidbodySleepMode2D
{
    NeverSleep = 0,
    StartAwake = 1,
    StartAsleep = 2,
}
