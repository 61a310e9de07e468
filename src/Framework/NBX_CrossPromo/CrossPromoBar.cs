/*
 * Fills a strip with promotion icons while it is active. OnEnable measures the strip and starts a
 * CatalogueWait, which calls MakeIcons once the records are there; that creates invisible icons,
 * and a coroutine shows them at the end of the frame and picks one to animate. OnDisable undoes
 * this, so the icon list and the attention flag start afresh on the next activation, while the
 * computed icon count is kept.
 */
using System.Collections;
using System.Numerics;
using Sprout;
using Sprout.UI;
using static Nimbari.CrossPromo.Utilities;

namespace Nimbari.CrossPromo;

/// <summary>
/// A strip of the catalogue's bar apps: as many icons as fit, in catalogue order, fading in, with one random icon
/// drawing the eye. Built each time the bar becomes active, torn down each time it goes.
/// </summary>
public sealed class CrossPromoBar : Behaviour
{
    public BannerGameClickAction m_redirectTo = BannerGameClickAction.STORE;
    public Orientation m_orientation = Orientation.HORIZONTAL;
    public float m_gameBoxSizeRatio = 0.75f;
    public float m_gameBoxSpaceRatio = 0.01f;
    public GameObject? m_gridGO;
    public GameObject? m_loadingGO;
    public RectTransform? m_gridRT, m_RT, m_loadingRT;
    public GridLayoutGroup? m_gridGLG;
    public float m_totalHeight, m_totalWidth;
    public float m_gameBoxSize;
    public float m_gameBoxSpacing;
    /// <summary>
    /// First the number that fits the strip, then lowered by MakeIcons when the catalogue has fewer
    /// bar apps.
    /// </summary>
    public int m_maxGameBoxAmount;
    public bool m_attentionAlreadyDrawn;
    public bool m_maxGameBoxAmountComputed;
    public List<CrossPromoBarGameBox> m_gameBoxList = new();

    private CatalogueWait? _wait;

    protected override void OnEnable()
    {
        // Must come before Begin, which calls MakeIcons at once when the records are already
        // built, and that needs the icon count.
        Sizing();
        if (m_loadingGO != null) m_loadingGO.SetActive(true);
        _wait ??= new CatalogueWait(this, MakeIcons);
        _wait.Begin();
    }

    protected override void OnDisable()
    {
        _wait?.Cancel();
        foreach (var box in m_gameBoxList)
            if (box != null) Destroy(box.gameObject);
        // MakeIcons fills up to a count, so destroyed entries left here would keep new icons from
        // being made.
        m_gameBoxList.Clear();
        m_attentionAlreadyDrawn = false;
    }

    /// <summary>
    /// The announcement is a static event, which would otherwise keep a reference to this destroyed
    /// bar.
    /// </summary>
    protected override void OnDestroy() => _wait?.Cancel();

    /// <summary>The largest count n with n icons and n - 1 gaps strictly shorter than the length.</summary>
    public static int FittingCount(float length, float size, float gap)
    {
        int n = 0;
        // With size and gap both zero the loop below would never end. Example: length 1000, size
        // 150, gap 10 gives 6, as 6 icons take 950 and 7 take 1110; a length of exactly 950 gives
        // 5.
        if (size <= 0f) return 0;
        while ((n + 1) * size + n * gap < length) n++;
        return n;
    }

    private void MakeIcons()
    {
        var loader = CrossPromoInfoLoader.Instance;
        if (loader == null) return;
        if (loader.BarGamesAmount < m_maxGameBoxAmount) m_maxGameBoxAmount = loader.BarGamesAmount;
        var parent = m_gridGO != null ? m_gridGO.transform : transform;
        while (m_gameBoxList.Count < m_maxGameBoxAmount)
        {
            int k = m_gameBoxList.Count;
            var box = CrossPromoTemplates.BarGameBox.Instantiate(parent).GetComponent<CrossPromoBarGameBox>()!;
            // The position in the row is also the catalogue index the icon reads its record by.
            m_gameBoxList.Add(box.Initialize(k, m_redirectTo));
        }
        StartCoroutine(ShowNextFrame());
    }

    private IEnumerator ShowNextFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (m_loadingGO != null) m_loadingGO.SetActive(false);
        foreach (var box in m_gameBoxList) box.Show();
        DrawAttention();
    }

    private void DrawAttention()
    {
        if (m_attentionAlreadyDrawn) return;
        var candidates = new List<CrossPromoBarGameBox>();
        // m_hasIcon turns false when the picture request fails, so such an icon is not picked.
        foreach (var box in m_gameBoxList)
            if (box != null && box.m_hasIcon) candidates.Add(box);
        if (candidates.Count > 0) candidates[Rand.Range(0, candidates.Count)].DrowAttention();
        // Set even when no icon qualified, so there is no second try until the bar is disabled.
        m_attentionAlreadyDrawn = true;
    }

    private void Sizing()
    {
        m_RT ??= transform as RectTransform;
        if (m_gridGO != null) m_gridRT ??= m_gridGO.transform as RectTransform;
        if (m_gridGO != null) m_gridGLG ??= m_gridGO.GetComponent<GridLayoutGroup>();
        if (m_loadingGO != null) m_loadingRT ??= m_loadingGO.transform as RectTransform;
        if (m_RT == null) return;
        bool horizontal = m_orientation == Orientation.HORIZONTAL;
        if (horizontal)
        {
            m_RT.anchorMin = new Vector2(0f, m_RT.anchorMin.Y);
            m_RT.anchorMax = new Vector2(1f, m_RT.anchorMax.Y);
        }
        if (m_loadingRT != null)
        {
            m_loadingRT.anchorMin = horizontal ? new Vector2(0f, 0.25f) : new Vector2(0.25f, 0f);
            m_loadingRT.anchorMax = horizontal ? new Vector2(1f, 0.75f) : new Vector2(0.75f, 1f);
        }
        // Forces the layout now, so that the sizes read next reflect the anchors just set.
        LayoutRebuilder.ForceRebuildLayoutImmediate(m_RT);
        m_totalHeight = m_RT.rect.height;
        m_totalWidth = m_RT.rect.width;
        var grid = m_gridRT ?? m_RT;
        float thickness = horizontal ? m_totalHeight : m_totalWidth;
        float length = horizontal ? grid.rect.width : grid.rect.height;
        // A horizontal bar 200 high with a grid 1000 wide gets icons of 150 and gaps of 10.
        m_gameBoxSize = m_gameBoxSizeRatio * thickness;
        m_gameBoxSpacing = m_gameBoxSpaceRatio * length;
        if (m_gridGLG != null)
        {
            m_gridGLG.startAxis = horizontal ? GridAxis.Horizontal : GridAxis.Vertical;
            m_gridGLG.constraint = horizontal ? GridConstraint.FixedRowCount : GridConstraint.FixedColumnCount;
            m_gridGLG.cellSize = new Vector2(m_gameBoxSize, m_gameBoxSize);
            m_gridGLG.spacing = new Vector2(m_gameBoxSpacing, m_gameBoxSpacing);
        }
        // Counted once; later activations measure sizes again but keep this number.
        if (!m_maxGameBoxAmountComputed)
        {
            m_maxGameBoxAmount = FittingCount(length, m_gameBoxSize, m_gameBoxSpacing);
            m_maxGameBoxAmountComputed = true;
        }
    }
}
