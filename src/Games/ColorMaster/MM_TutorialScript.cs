using Mindsprout.Games.Common;

namespace Mindsprout.Games.ColorMaster;

/// <summary>The hand of ColorMaster's tutorial.</summary>
public sealed class MM_TutorialScript : TutorialHandScript { }
