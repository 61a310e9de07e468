namespace Sprout;

/// <summary>Named sorting layers in drawing order; "Default" always exists.</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = new() { "Default" };

    /// <summary>Sets the layer order, back to front; "Default" is added if missing.</summary>
    public static void Define(params string[] names)
    {
        Names.Clear();
        Names.AddRange(names);
        if (!Names.Contains("Default")) Names.Insert(0, "Default");
    }

    /// <summary>Position of a layer in the drawing order (unknown names draw as "Default").</summary>
    public static int ValueOf(string name)
    {
        int i = Names.IndexOf(name);
        return i < 0 ? Names.IndexOf("Default") : i;
    }

    public static IReadOnlyList<string> All => Names;
}
