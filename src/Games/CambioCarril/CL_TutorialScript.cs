using Mindsprout.Games.Common;

namespace Mindsprout.Games.CambioCarril;

/// <summary>The hand of CambioCarril's tutorial.</summary>
public sealed class CL_TutorialScript : TutorialHandScript { }
