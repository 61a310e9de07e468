using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Animation;

/// <summary>How a property path finds its accessor: the engine's own and a game's registered ones, and reflection for the rest.</summary>
public class AnimatedPropertyTests
{
    private class Glow : Behaviour
    {
        public float glow;
        public float shine = 0;
        static Glow() => AnimatedProperties.Register<Glow>("glow", g => g.glow, (g, v) => g.glow = v * 2);
    }

    private sealed class BrightGlow : Glow { }

    [Theory]
    [InlineData("localScale.x", false)]
    [InlineData("scale.y", false)]
    [InlineData("anchoredPosition.y", false)]
    [InlineData("color.a", false)]
    [InlineData("alpha", false)]
    [InlineData("fillAmount", false)]
    [InlineData("glow", false)]   // registered on the base type
    [InlineData("shine", true)]   // nobody registered it
    public void FindsTheRegisteredAccessorBeforeReflection(string property, bool reflected)
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Piece", null, ui: true);
        go.AddComponent<Image>();
        var glow = go.AddComponent<BrightGlow>();
        int before = AnimatedProperties.ReflectedCount;
        Assert.True(AnimatedProperties.TryBind(go, property, null, out var target, out var accessor));
        accessor.Set(target, 0.25f);
        Assert.Equal(reflected, AnimatedProperties.ReflectedCount > before);
        if (property == "glow") Assert.Equal(0.5f, glow.glow); // the registered setter, not the field
        if (property == "shine") Assert.Equal(0.25f, glow.shine);
    }
}
