using Sprout;

namespace Mindsprout.Platform.Review;

/// <summary>
/// Stand-in for the store's in-app review client: a request answers with a token, a launch with that token
/// answers with the flow's result, each a few frames later; the launch may show a small rating dialog.
/// </summary>
public sealed class ReviewClient
{
    private int _nextToken = 1;
    private int _lastToken;

    /// <summary>The words of the rating dialog, in the language the app shows.</summary>
    public ReviewDialogTexts DialogTexts { get; set; } = ReviewDialogTexts.English;

    public ReviewOperation<ReviewPlayToken> RequestReviewFlow()
    {
        var sim = ReviewSimulation.Current;
        sim.Calls.Add("request");
        Debug.Log("[Review] Request review flow");
        var op = new ReviewOperation<ReviewPlayToken>();
        bool fail = sim.FailRequest;
        After(sim.AnswerFrames, () =>
        {
            if (fail) { op.Finish(ReviewErrorCode.ErrorRequestingFlow, null); return; }
            _lastToken = _nextToken++;
            op.Finish(ReviewErrorCode.NoError, new ReviewPlayToken(_lastToken));
        });
        return op;
    }

    /// <summary>Launches the flow of a token; a token that is not the latest request's fails.</summary>
    public ReviewOperation<object> LaunchReviewFlow(ReviewPlayToken? token)
    {
        var sim = ReviewSimulation.Current;
        sim.Calls.Add("launch");
        Debug.Log("[Review] Launch review flow");
        var op = new ReviewOperation<object>();
        if (token == null || token.Id != _lastToken || sim.FailLaunch)
        {
            After(sim.AnswerFrames, () => op.Finish(ReviewErrorCode.ErrorLaunchingFlow, null));
            return op;
        }
        _lastToken = 0; // a token serves one launch
        if (!sim.ShowDialog)
        {
            After(sim.AnswerFrames, () => op.Finish(ReviewErrorCode.NoError, null));
            return op;
        }
        var texts = DialogTexts;
        After(sim.AnswerFrames, () => ReviewDialog.Show(sim, texts, () => op.Finish(ReviewErrorCode.NoError, null)));
        return op;
    }

    /// <summary>Runs an action the given number of frames from now on the main thread.</summary>
    internal static void After(int frames, Action action)
    {
        var host = EngineHost.Current;
        int left = Math.Max(1, frames);
        Action? tick = null;
        tick = () =>
        {
            if (!ReferenceEquals(EngineHost.Current, host)) return;
            if (--left <= 0) action();
            else MainThread.Post(tick!);
        };
        MainThread.Post(tick);
    }
}
