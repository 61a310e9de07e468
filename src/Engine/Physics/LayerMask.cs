namespace Sprout;

/// <summary>Names of the 32 object layers and masks built from them.</summary>
public static class LayerMask
{
    private static readonly string[] Names = CreateDefaults();

    private static string[] CreateDefaults()
    {
        var n = new string[32];
        n[0] = "Default";
        n[1] = "TransparentFX";
        n[2] = "Ignore Raycast";
        n[4] = "Water";
        n[5] = "UI";
        return n;
    }

    /// <summary>Names a layer (8..31 are free for the games).</summary>
    public static void Define(int layer, string name)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer));
        lock (Names) Names[layer] = name;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        lock (Names)
            for (int i = 0; i < 32; i++)
                if (Names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => (uint)layer > 31 ? "" : Names[layer] ?? "";

    /// <summary>A mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
