using Mindsprout.Platform.Images;
using Sprout;
using Sprout.UI;

namespace Nimbari.CrossPromo;

/// <summary>
/// A picture button that sends the user to another app or a page: it starts with its own picture and link and, once
/// remote configuration is there, takes both from remote values (the link only once the picture has loaded).
/// </summary>
public abstract class CrossPromotionButton : Behaviour
{
    public Button? button;
    public Image? image;
    public Sprite? default_sprite;
    public string default_android_link = "";
    /// <summary>The other mobile platform's link; not used here.</summary>
    public string default_ios_link = "";
    /// <summary>The link a tap opens.</summary>
    public string link = "";

    private Action? _onTap;
    private RemoteValuesWait? _remoteWait;

    public string default_link => default_android_link;

    /// <summary>The remote picture has loaded and its link is the one a tap opens.</summary>
    public bool remoteLinkInForce { get; private set; }

    /// <summary>Gives the remote link and picture address, or false when remote configuration has none.</summary>
    public abstract bool GetRemoteConfigInfo(out string link, out string img_url);

    /// <summary>The tap: tells the ad manager the app itself sends the user away, then opens the link.</summary>
    public virtual void OpenLink() => ExternalLink.Open(link);

    protected override void Awake()
    {
        if (image != null && default_sprite != null) image.sprite = default_sprite;
        link = default_android_link;
        _onTap = OpenLink;
        if (button != null) button.onClick.AddListener(_onTap);
        _remoteWait = new RemoteValuesWait(OnRemoteValues);
        _remoteWait.Begin();
    }

    protected override void OnDestroy()
    {
        if (button != null && _onTap != null) button.onClick.RemoveListener(_onTap);
        _remoteWait?.Cancel();
    }

    /// <summary>Asks for the remote link and picture and starts the picture's download.</summary>
    public void Init()
    {
        if (GetRemoteConfigInfo(out var remoteLink, out var imgUrl)) DownloadImageCached(remoteLink, imgUrl);
    }

    /// <summary>Loads the picture; only once it is in place does the button take the new link (an http or https one).</summary>
    public void DownloadImageCached(string newLink, string imgUrl)
    {
        newLink = (newLink ?? "").Trim();
        imgUrl = (imgUrl ?? "").Trim();
        if (image == null || imgUrl.Length == 0) return;
        if (!Utilities.CheckValidURL(newLink))
        {
            Debug.LogWarning("[CrossPromotionButton] The remote link is not an http or https address; the button keeps its own");
            return;
        }
        bool failed = false;
        ImageDownloader.Current.Load(imgUrl).Into(image)
            .WithErrorPlaceholder(default_sprite != null ? default_sprite.texture : null)
            .WithErrorCallback(_ => failed = true)
            .WithLoadedCallback(() =>
            {
                if (failed || this == null) return;
                link = newLink;
                remoteLinkInForce = true;
            })
            .Start();
    }

    private void OnRemoteValues()
    {
        if (this != null) Init();
    }

    /// <summary>The remote text of a key, read straight from the remote-configuration client.</summary>
    protected static string RemoteText(string key) => Mindsprout.Platform.RemoteConfigClient.DefaultInstance.GetValue(key).StringValue;
}
