namespace Mindsprout.Platform.Review;

/// <summary>
/// The words of the stand-in's rating dialog. A store's dialog speaks the device's language; on the desktop the app
/// hands over the words of the language the child chose.
/// </summary>
public sealed record ReviewDialogTexts(string Title, string Info, string NotNow, string Submit)
{
    public static readonly ReviewDialogTexts English = new("Enjoying Mindsprout?", "Tap the stars to rate it.", "Not now", "Submit");
}
