using System.Collections;
using Mindsprout.Platform;
using Mindsprout.Platform.Review;
using Sprout;

namespace Nimbari;

/// <summary>
/// Asks the store's in-app review service for its rating dialog, and opens the app's store page instead
/// when the service fails or no dialog appeared (the app never lost the focus).
/// </summary>
public sealed class RateNativo : Singleton<RateNativo>
{
    public ReviewClient? _reviewManager;
    /// <summary>The store's app page; the fallback adds the application id.</summary>
    public string androidRateUrl = "";
    /// <summary>The application id the fallback page is for.</summary>
    public string applicationIdentifier = "";
    /// <summary>A review flow is in progress.</summary>
    public bool androidRateRequested;
    /// <summary>The fallback page is still wanted; any loss of focus clears it.</summary>
    public bool abrirUrl;

    private static readonly WaitForSeconds FocusCheckDelay = new(0.25f);

    protected override void Awake()
    {
        base.Awake();
        var links = AppLinks.Current;
        if (string.IsNullOrEmpty(androidRateUrl)) androidRateUrl = links.storePage;
        if (string.IsNullOrEmpty(applicationIdentifier)) applicationIdentifier = links.applicationId;
    }

    protected override void Start() => _reviewManager ??= new ReviewClient();

    public void Rate()
    {
        if (androidRateRequested) return;
        _reviewManager ??= new ReviewClient();
        StartCoroutine(RateRoutine());
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) abrirUrl = false;
    }

    // A routine stopped with its object must not leave the next Rate() refused for good.
    protected override void OnDisable() => androidRateRequested = false;

    /// <summary>The rating dialog's words in the app's language (English while no texts are loaded).</summary>
    private static ReviewDialogTexts DialogTexts()
    {
        var l = Localization.Instance;
        var en = ReviewDialogTexts.English;
        if (l == null) return en;
        return new ReviewDialogTexts(l.GetText("REVIEW_TITLE"), l.GetText("REVIEW_INFO"), l.GetText("REVIEW_NOT_NOW"), l.GetText("REVIEW_SUBMIT"));
    }

    private IEnumerator RateRoutine()
    {
        androidRateRequested = true;
        abrirUrl = true;
        try
        {
            var request = _reviewManager!.RequestReviewFlow();
            while (!request.IsDone) yield return null;
            if (request.Error != ReviewErrorCode.NoError)
            {
                OpenStorePage();
                yield break;
            }
            yield return null;
            _reviewManager.DialogTexts = DialogTexts();
            var launch = _reviewManager.LaunchReviewFlow(request.Result);
            while (!launch.IsDone) yield return null;
            if (launch.Error != ReviewErrorCode.NoError)
            {
                OpenStorePage();
                yield break;
            }
            yield return FocusCheckDelay;
            if (abrirUrl) OpenStorePage();
        }
        finally
        {
            androidRateRequested = false;
        }
    }

    private void OpenStorePage()
    {
        var url = androidRateUrl + applicationIdentifier;
        if (!string.IsNullOrEmpty(url)) Application.OpenURL(url);
    }
}
