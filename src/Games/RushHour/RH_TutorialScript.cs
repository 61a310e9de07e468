using Mindsprout.Games.Common;

namespace Mindsprout.Games.RushHour;

/// <summary>The hand of RushHour's tutorial: it drags the blocking car out of the red car's way.</summary>
public sealed class RH_TutorialScript : TutorialHandScript { }
