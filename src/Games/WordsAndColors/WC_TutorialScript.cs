using Mindsprout.Games.Common;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>The hand of WordsAndColors' tutorial.</summary>
public sealed class WC_TutorialScript : TutorialHandScript { }
