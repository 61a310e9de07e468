using Mindsprout.Games.Common;

namespace Mindsprout.Games.WordSearch;

/// <summary>The hand of WordSearch's tutorial.</summary>
public sealed class WS_TutorialScript : TutorialHandScript { }
