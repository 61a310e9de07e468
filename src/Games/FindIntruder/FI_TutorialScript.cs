using Mindsprout.Games.Common;

namespace Mindsprout.Games.FindIntruder;

/// <summary>The hand of FindIntruder's tutorial.</summary>
public sealed class FI_TutorialScript : TutorialHandScript { }
