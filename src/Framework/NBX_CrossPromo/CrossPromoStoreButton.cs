using Sprout;
using Sprout.UI;
using static Nimbari.CrossPromo.Utilities;

namespace Nimbari.CrossPromo;

/// <summary>
/// The "More Games" button: waits, dimmed and with a spinner, until the catalogue is there, then opens the store
/// screen. It remembers the scene it sits in, for the store's back button, and its caption follows the language.
/// </summary>
public sealed class CrossPromoStoreButton : Behaviour
{
    public GameObject? m_logoGO;
    public GameObject? m_loadingGO;
    public RawImage? m_cloudsIMG;
    public Text? m_moreGamesText;
    public bool m_clickable;
    public Button? m_button;

    private Action? _onLoaderLanguage;
    private CatalogueWait? _wait;
    private Localization.ChangeLanguage? _onAppLanguage;
    private Localization? _localization;

    /// <summary>Keeps the scene the store's back button returns to.</summary>
    public static void StoreBackScene(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName)) return;
        PlayerPrefs.SetString(_PP_backSceneKey, sceneName);
        PlayerPrefs.Save();
    }

    protected override void Awake()
    {
        m_button ??= GetComponent<Button>();
        if (m_button != null) m_button.onClick.AddListener(ClickOfferwallButton);
        _localization = Localization.Instance;
        _onAppLanguage = SetCaption;
        if (_localization != null) _localization.OnChangeLanguage += _onAppLanguage;
    }

    protected override void OnEnable()
    {
        SetEnabled(false);
        _wait ??= new CatalogueWait(this, () => SetEnabled(true));
        _wait.Begin();
        SetCaption();
        StoreBackScene(SceneManager.GetActiveScene().name);
        _onLoaderLanguage ??= SetCaption;
        CrossPromoInfoLoader.OnLanguageChanged -= _onLoaderLanguage;
        CrossPromoInfoLoader.OnLanguageChanged += _onLoaderLanguage;
    }

    protected override void OnDisable()
    {
        if (_onLoaderLanguage != null) CrossPromoInfoLoader.OnLanguageChanged -= _onLoaderLanguage;
        _wait?.Cancel();
    }

    protected override void OnDestroy()
    {
        if (_localization != null && _onAppLanguage != null) _localization.OnChangeLanguage -= _onAppLanguage;
        _wait?.Cancel();
    }

    /// <summary>The button's tap: the store screen featuring the first featured app, reached by the button.</summary>
    public void ClickOfferwallButton()
    {
        if (!m_clickable) return;
        var loader = CrossPromoInfoLoader.Instance;
        if (loader != null) loader.GoToStoreScene(-1, null);
        else SceneManager.LoadScene(_DefaultCrossPromoStoreSceneName);
    }

    private void SetEnabled(bool on)
    {
        m_clickable = on;
        if (m_cloudsIMG != null) m_cloudsIMG.color = new Color(1f, 1f, 1f, on ? 1f : 0.5f);
        if (m_logoGO != null) m_logoGO.SetActive(on);
        if (m_loadingGO != null) m_loadingGO.SetActive(!on);
        if (m_button != null) m_button.interactable = on;
    }

    private void SetCaption()
    {
        if (this == null || m_moreGamesText == null) return;
        var loader = CrossPromoInfoLoader.Instance;
        var code = AppLanguageOr(loader != null ? loader.Language : GetSystemLanguage());
        m_moreGamesText.text = MoreGamesText(code);
    }
}
