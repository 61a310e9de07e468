namespace Sprout.UI;

/// <summary>An element that layout groups may be told to leave alone.</summary>
public interface ILayoutIgnorer
{
    bool ignoreLayout { get; }
}
