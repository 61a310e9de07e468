using Mindsprout.Games.Common;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>The hand of TetrisTangram's tutorial: it drags the last piece up into the picture.</summary>
public sealed class TT_TutorialScript : TutorialHandScript { }
