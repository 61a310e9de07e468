namespace Mindsprout.Platform.Review;

/// <summary>The token a review request hands out; a launch needs the very token of its request.</summary>
public sealed class ReviewPlayToken
{
    internal ReviewPlayToken(int id) { Id = id; }

    internal int Id { get; }
}
