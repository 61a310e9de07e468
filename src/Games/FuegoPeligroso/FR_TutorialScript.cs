using Mindsprout.Games.Common;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>The hand of FuegoPeligroso's tutorial.</summary>
public sealed class FR_TutorialScript : TutorialHandScript { }
