using Mindsprout.Games.Common;

namespace Mindsprout.Games.Symmetry;

/// <summary>The hand of Symmetry's tutorial, tapping an empty cell until it mirrors its partner.</summary>
public sealed class SY_TutorialScript : TutorialHandScript { }
