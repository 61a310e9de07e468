namespace Mindsprout.Platform.Review;

/// <summary>A review step under way: done on a later frame, with an error code and, for a request, a token.</summary>
public sealed class ReviewOperation<T> where T : class
{
    public bool IsDone { get; private set; }
    public ReviewErrorCode Error { get; private set; }
    public T? Result { get; private set; }

    internal void Finish(ReviewErrorCode error, T? result)
    {
        Error = error;
        Result = result;
        IsDone = true;
    }
}
