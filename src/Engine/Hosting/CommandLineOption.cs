namespace Sprout;

/// <summary>
/// One option of the command line: its name ("--scene"), the value it takes ("NAME", null for a switch), what it
/// does, what holds when it is not given, and the values it allows (none: any).
/// </summary>
public sealed record CommandLineOption(string Name, string? Value, string Description, string? Default = null, params string[] Choices)
{
    /// <summary>A switch takes no value.</summary>
    public bool IsSwitch => Value == null;
}
