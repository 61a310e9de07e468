namespace Sprout;

/// <summary>Who the running program is: its shown name, the short id its folders and environment variables use, its version.</summary>
public sealed record AppIdentity(string Name, string Id, string Version)
{
    /// <summary>The engine's own identity, for hosts of programs that give none (tests, benchmarks).</summary>
    public static readonly AppIdentity Engine = new("Sprout", "sprout", "0.0.0");

    /// <summary>An environment variable of this program: the id in capitals, then "_" and the setting ("MYAPP_RESOURCES").</summary>
    public string EnvironmentVariable(string setting) => Id.ToUpperInvariant().Replace('-', '_') + "_" + setting;
}
