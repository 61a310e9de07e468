using Mindsprout.Games.Common;

namespace Mindsprout.Games.CorrectSide;

/// <summary>The hand of CorrectSide's tutorial.</summary>
public sealed class CS_TutorialScript : TutorialHandScript { }
