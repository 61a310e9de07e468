using Mindsprout.Games.Common;

namespace Mindsprout.Games.FillTheLine;

/// <summary>The hand of FillTheLine's tutorial, drawing a line from the snail through every toy.</summary>
public sealed class FL_TutorialScript : TutorialHandScript { }
