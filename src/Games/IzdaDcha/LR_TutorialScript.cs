using Mindsprout.Games.Common;

namespace Mindsprout.Games.IzdaDcha;

/// <summary>The hand of IzdaDcha's tutorial.</summary>
public sealed class LR_TutorialScript : TutorialHandScript { }
