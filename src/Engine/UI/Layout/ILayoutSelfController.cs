namespace Sprout.UI;

/// <summary>A layout controller that sizes its own rectangle (content size fitters).</summary>
public interface ILayoutSelfController : ILayoutController { }
