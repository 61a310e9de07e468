using System.Collections;
using System.Numerics;
using Mindsprout.Platform;
using Sprout;
using Sprout.UI;
using static Nimbari.CrossPromo.Utilities;

namespace Nimbari.CrossPromo;

/// <summary>
/// The store screen: header with the back button and the "More Games" title, then a scrolling column with the
/// featured app as a wide banner and the other apps three to a row, and the link to the maker's store page.
/// </summary>
public sealed class CrossPromoStoreManager : Behaviour
{
    public const float MaxContentWidth = 1000f;
    public const float OrientationFollowSeconds = 5f;

    public GameObject? m_gridGO;
    public float m_headerSize = 0.1f;
    public float m_gridMargin = 0.025f;
    public RectTransform? m_SafeAreaRT, m_homeButtonRT, m_headerRT, m_vostraLogoRT, m_bodyRT, m_scrollAreaRT;
    public Text? m_moreGamesText;
    public RectTransform? m_gridRT;
    public VerticalLayoutGroup? m_gridVL;
    public List<GameObject> m_gameBoxList = new();
    public float m_totalWidth;
    public Vector2 m_cellSize;
    public Vector2 m_featuredSize;
    public float m_gameBoxSpacing;
    public LanguageCode m_language;

    private bool _started;
    private CatalogueWait? _wait;
    private CrossPromoStoreFeatured? _featured;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        var loader = CrossPromoInfoLoader.Instance;
        m_language = AppLanguageOr(loader != null ? loader.Language : GetSystemLanguage());
        Layout();
        GridSizes();
        if (loader != null && loader.OrientationChanged) StartCoroutine(FollowRotation());
        if (m_moreGamesText != null) m_moreGamesText.text = MoreGamesText(m_language);
        _wait = new CatalogueWait(this, () => StartCoroutine(Grid()));
        _wait.Begin();
    }

    protected override void OnDestroy() => _wait?.Cancel();

    /// <summary>The back button: the screen's orientation as it was, then the scene the store was opened from.</summary>
    public void ClickBackButton()
    {
        var loader = CrossPromoInfoLoader.Instance;
        if (loader != null && loader.OrientationChanged) ScreenOrientationControl.Current = loader.BaseOrientation;
        SceneManager.LoadScene(BackScene());
    }

    /// <summary>The scene the back button loads: the stored one, or the menu when none (or an unknown one) is stored.</summary>
    public static string BackScene()
    {
        var stored = PlayerPrefs.GetString(_PP_backSceneKey, "");
        return string.IsNullOrEmpty(stored) || !SceneManager.HasScene(stored) ? "MainMenu" : stored;
    }

    /// <summary>The more-games link: reports where the store was reached from and opens the maker's store page.</summary>
    public void ClickMoreGames()
    {
        var loader = CrossPromoInfoLoader.Instance;
        var from = loader != null && loader.StoreThrough == StoreThrough.BannerGame ? loader.ClickedBannerGame ?? "" : "StoreButton";
        EventManager.Instance?.Send("MoreGamesClick", new[] { new EventManager.Parameter("From", from) });
        ExternalLink.Open(MoreGamesUrl());
    }

    /// <summary>The maker's store page: the catalogue's, else the developer page the app is set up with.</summary>
    public static string MoreGamesUrl()
    {
        var url = CrossPromoInfoLoader.Instance?.RetrievedInfo?.Android_StoreURL;
        return CheckValidURL(url) ? url! : AppLinks.Current.developerPage;
    }

    /// <summary>Header, logo and the scrolling area's margins for the safe area's width.</summary>
    public void Layout()
    {
        if (m_SafeAreaRT == null) return;
        float w = m_SafeAreaRT.rect.width;
        if (m_headerRT != null) m_headerRT.anchorMin = new Vector2(m_headerRT.anchorMin.X, 1f - m_headerSize);
        if (m_bodyRT != null) m_bodyRT.anchorMax = new Vector2(m_bodyRT.anchorMax.X, 1f - m_headerSize);
        if (m_vostraLogoRT != null && m_homeButtonRT != null)
        {
            float room = m_homeButtonRT.rect.width + Math.Abs(m_homeButtonRT.anchoredPosition.X);
            m_vostraLogoRT.sizeDelta = new Vector2(w - 2f * room, m_vostraLogoRT.sizeDelta.Y);
            m_vostraLogoRT.offsetMin = new Vector2(m_vostraLogoRT.offsetMin.X, 0f);
            m_vostraLogoRT.offsetMax = new Vector2(m_vostraLogoRT.offsetMax.X, 0f);
        }
        if (m_bodyRT == null || m_scrollAreaRT == null || w <= 0) return;
        float h = m_bodyRT.rect.height;
        var loader = CrossPromoInfoLoader.Instance;
        bool forced = loader != null && loader.OrientationChanged;
        float m = SideMargin(w, forced, m_gridMargin);
        float v = h > 0 ? w * m_gridMargin / h : 0f;
        m_scrollAreaRT.anchorMin = new Vector2(m, v);
        m_scrollAreaRT.anchorMax = new Vector2(1f - m, 1f - v);
        m_scrollAreaRT.offsetMin = m_scrollAreaRT.offsetMax = Vector2.Zero;
    }

    /// <summary>The side margin as a fraction of the width: never wider than 1000 units of content.</summary>
    public static float SideMargin(float width, bool orientationForced, float nominal = 0.025f) =>
        orientationForced || width * (1f - 2f * nominal) > MaxContentWidth ? Math.Max((width - MaxContentWidth) / 2f / width, 0f) : nominal;

    /// <summary>Item, banner and spacing sizes for the content's width.</summary>
    public void GridSizes()
    {
        if (m_gridGO == null) return;
        m_gridRT ??= m_gridGO.transform as RectTransform;
        m_gridVL ??= m_gridGO.GetComponent<VerticalLayoutGroup>();
        if (m_scrollAreaRT != null) LayoutRebuilder.ForceRebuildLayoutImmediate(m_scrollAreaRT);
        m_totalWidth = m_gridRT?.rect.width ?? 0f;
        (m_gameBoxSpacing, m_cellSize, m_featuredSize) = Sizes(m_totalWidth);
        if (m_gridVL != null)
        {
            int s = (int)m_gameBoxSpacing;
            m_gridVL.padding = new RectOffset(s, s, s, 400);
            m_gridVL.spacing = m_gameBoxSpacing;
        }
        foreach (var go in m_gameBoxList)
        {
            if (go == null) continue;
            var grid = go.GetComponent<GridLayoutGroup>();
            if (grid != null) { grid.cellSize = m_cellSize; grid.spacing = new Vector2(m_gameBoxSpacing, m_gameBoxSpacing); }
        }
        if (_featured != null && _featured.transform is RectTransform frt) Size(frt, m_featuredSize);
        foreach (var row in _rows) Size(row, new Vector2(m_totalWidth, m_cellSize.Y));
    }

    /// <summary>Spacing, grid item and featured banner sizes for a content width G: s = 0.05 G, three items and four gaps a row.</summary>
    public static (float spacing, Vector2 cell, Vector2 featured) Sizes(float g)
    {
        float s = 0.05f * g;
        float w = (g - 4f * s) / 3f;
        float fw = 2f * s + 3f * w;
        return (s, new Vector2(w, 1.3f * w), new Vector2(fw, fw * _featuredImageAspectRatio * 1.2f));
    }

    private readonly List<RectTransform> _rows = new();

    private IEnumerator FollowRotation()
    {
        float start = Time.time;
        while (Time.time - start < OrientationFollowSeconds)
        {
            yield return WaitForEndOfFrame.Instance;
            Layout();
            GridSizes();
        }
    }

    private IEnumerator Grid()
    {
        while (CrossPromoInfoLoader.Instance?.m_gameInfoList == null) yield return null;
        var loader = CrossPromoInfoLoader.Instance!;
        var content = m_gridGO != null ? m_gridGO.transform : transform;
        if (loader.FeaturedGamesIndexes != null)
        {
            var go = CrossPromoTemplates.StoreFeatured.Instantiate(content);
            go.transform.SetSiblingIndex(0);
            Size((RectTransform)go.transform, m_featuredSize);
            _featured = go.GetComponent<CrossPromoStoreFeatured>();
            m_gameBoxList.Add(go);
            if (loader.m_featuredIndex < 0) loader.m_featuredIndex = loader.FeaturedGamesIndexes[0];
        }
        RectTransform? row = null;
        int items = 0;
        for (int i = 0; i < loader.TotalGamesAmount; i++)
        {
            while (loader.m_gameInfoList == null || i >= loader.m_gameInfoList.Count) yield return null;
            if (_featured != null && i == loader.m_featuredIndex) { Featured(loader); continue; }
            if (items % 3 == 0) row = MakeRow(content);
            var box = CrossPromoTemplates.StoreGameBox.Instantiate(row).GetComponent<CrossPromoStoreGameBox>()!;
            box.Initialize(i, m_language);
            m_gameBoxList.Add(box.gameObject);
            items++;
        }
    }

    private void Featured(CrossPromoInfoLoader loader)
    {
        int f = loader.m_featuredIndex;
        var record = loader.m_gameInfoList![f];
        if (loader.m_languageJustChanged || !record.m_isFeaturedReady)
        {
            loader.m_languageJustChanged = false;
            record.m_featuredSpriteURL = loader.GetFeaturedURL(f, m_language);
            record.m_isFeaturedReady = true;
        }
        _featured!.Initialize(f, m_language);
    }

    private RectTransform MakeRow(Transform content)
    {
        var go = new GameObject("Row", content, ui: true);
        var rt = (RectTransform)go.transform;
        rt.localScale = Vector3.One;
        Size(rt, new Vector2(m_totalWidth, m_cellSize.Y));
        var grid = go.AddComponent<GridLayoutGroup>();
        grid.startCorner = GridCorner.UpperLeft;
        grid.startAxis = GridAxis.Horizontal;
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.cellSize = m_cellSize;
        grid.spacing = new Vector2(m_gameBoxSpacing, m_gameBoxSpacing);
        _rows.Add(rt);
        m_gameBoxList.Add(go);
        return rt;
    }

    // A row or banner in the vertical column: its size as the column's layout asks for it.
    private static void Size(RectTransform rt, Vector2 size)
    {
        rt.sizeDelta = size;
        var e = rt.GetComponent<LayoutElement>() ?? rt.gameObject.AddComponent<LayoutElement>();
        e.preferredWidth = size.X;
        e.preferredHeight = size.Y;
    }
}
