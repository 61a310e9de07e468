namespace Sprout;

/// <summary>Frame-wide drawing state: whether anything changed since the last drawn frame.</summary>
public static class Graphics
{
    private static int _dirtyStamp;

    /// <summary>Something visible changed: the next frame is drawn and the loop runs at full rate.</summary>
    public static void MarkDirty() => _dirtyStamp++;

    /// <summary>Keeps the loop at full rate for this frame (running animations, particles, physics).</summary>
    public static void KeepAwake() => _dirtyStamp++;

    internal static int DirtyStamp => _dirtyStamp;
}

/// <summary>The logical screen: a portrait phone-sized surface the window shows letterboxed.</summary>
public static class Screen
{
    /// <summary>Logical width in screen units.</summary>
    public static int width => EngineHost.Current?.ScreenWidth ?? 1080;
    /// <summary>Logical height in screen units.</summary>
    public static int height => EngineHost.Current?.ScreenHeight ?? 1920;
    /// <summary>Dots per inch the app assumes (a setting; never 0).</summary>
    public static float dpi => EngineHost.Current?.Platform.Dpi ?? 160f;
    /// <summary>The part of the screen free of notches and bars.</summary>
    public static Rect safeArea => EngineHost.Current?.Platform.SafeArea ?? new Rect(0, 0, width, height);
    public static int refreshRate => EngineHost.Current?.Platform.RefreshRate ?? 60;
    public static float aspect => width / (float)height;
}
