using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FreeDraw;

/// <summary>
/// The music keyboard: eight keys that play their notes when touched or swept over, each with a little note that
/// floats up and goes. It is laid over the painting, which stays as it was underneath.
/// </summary>
public sealed class MusicMiniGameManager : Behaviour
{
    private static MusicMiniGameManager? _instance;

    /// <summary>The scene's keyboard.</summary>
    public static MusicMiniGameManager? instance => _instance == null ? null : _instance;

    public GameContext Context { get; } = new();

    /// <summary>Parent of the note effects (covers the keyboard's screen).</summary>
    public RectTransform? zonaPArticulas;

    /// <summary>Template of one note effect.</summary>
    public Prefab? partiucla;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>A note effect at a screen point.</summary>
    public void CreateParticula(Vector2 screen)
    {
        if (zonaPArticulas == null || partiucla == null) return;
        var fx = partiucla.Instantiate(zonaPArticulas);
        if (fx.transform is RectTransform rt && Matrix3x2.Invert(zonaPArticulas.WorldMatrix, out var toLocal))
            rt.anchoredPosition = Vector2.Transform(screen, toLocal) - zonaPArticulas.rect.center;
    }

    /// <summary>Leaves for the menu at once, without an interstitial.</summary>
    public void LoadMainMenu()
    {
        Context.StopMusic();
        Context.LoadMenuDirectly();
    }
}
