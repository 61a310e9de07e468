using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.CorrectSide;

/// <summary>
/// CorrectSide: a queue of pictures of one family; the child sends the head to the left or the right machine
/// before the clock runs out. Right answers squeeze juice, wrong ones flash the red frame and shake the camera.
/// </summary>
public sealed partial class CS_GameManager : LevelGameManager<CS_GameManager, CS_Level, CS_InGameStatus, CS_LevelLoader>
{
    /// <summary>The last stored level the past-the-table rule can build a playable level for.</summary>
    public const int LastBuiltLevel = 61;
    /// <summary>Seconds the queue slides after each answer, on the level's clock.</summary>
    public const float SlideSeconds = 1f;
    /// <summary>The least time a picture may have: its slide and a moment to look and tap.</summary>
    public const float MinSecondsPerPicture = SlideSeconds + 0.5f;

    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "PP_CorrectSide",
        Prefix = "CS",
        FirstFrame = new[] { StartStep.Banner, StartStep.TutorialOrLevel, StartStep.Music },
        Banner = BannerRule.Always,
        Victory = new EndReport(1f),
        Defeat = new EndReport(0.5f),
        BackKey = BackKeyForm.Layer,
        Timer = TimerForm.Remaining,
    };

    /// <summary>The tutorial key.</summary>
    public string PP_CorrectSide => Choices.TutorialKey;

    public AudioClip? failClip_, maquinariacLoop, pasarfrutaClip, zumoClip, boton2, tickTimeClip;
    public Animator? cameraShake;
    public Prefab? OkParticlesPrefab_;
    public Transform? particlesContainer_;
    public Animator? animatorMaquinaIzda, animatorMaquinaDcha;
    public Image? juiceImageIzda, juiceImageDcha;
    public Transform? leftGroupContainer_, rightGroupContainer_, itemContainer_;
    public Prefab? groupItemPrefab_, itemPrefab_;
    public List<CS_Item> itemList_ = new();
    public List<float> positionsItem = new();
    public CS_Item? usedItem_;
    public float animationDuration_ = SlideSeconds, animationStartTime_;
    public float yStart, yOccupation = 2.5f;
    public CS_Familiy[] families_ = Array.Empty<CS_Familiy>();
    public Image? frameRojo;
    public float velFrameRojo = 2f;
    public bool soundTime;

    protected override LevelSettings Settings => Choices;
    protected override CS_InGameStatus StatePlaying => CS_InGameStatus.Playing;
    protected override CS_InGameStatus StateTutorialOpened => CS_InGameStatus.TutorialOpened;
    protected override CS_InGameStatus? StateCountdown => CS_InGameStatus.Countdown;
    protected override CS_InGameStatus? StateEndAnimation => CS_InGameStatus.EndAnimation;

    protected override AudioClip? OwnMusicLoop => maquinariacLoop;

    /// <summary>
    /// Past the table the queue shortens by one picture a level and the time per picture grows. From level 62 on
    /// that would leave no picture at all, so those levels play level 61's row.
    /// </summary>
    protected override CS_Level BuildLevelPastTable(int n) => PastTableRow(n);

    /// <summary>
    /// The row built in code for a stored level at or beyond the table's end. A picture never gets less than its
    /// slide and a moment to answer, so every built row can be won.
    /// </summary>
    public static CS_Level PastTableRow(int n)
    {
        if (n > LastBuiltLevel)
        {
            Debug.Log($"[CS_GameManager] Stored level {n} is past the last built level; playing level {LastBuiltLevel}");
            n = LastBuiltLevel;
        }
        float secs = MathF.Max(MathF.Max((30 - n) * -0.05f + 0.8f, 0) + 0.5f, MinSecondsPerPicture);
        return new CS_Level(LevelRecord.CodeFor(n), 4, 4, 62 - n, secs, LevelStatus.Unlocked, 0);
    }

    /// <summary>Whether a perfect play fits the level's time: each picture slides for a second on the clock.</summary>
    public static bool IsWinnable(CS_Level level) => LevelTime.CanBeWon(level.TimeLimit, level.itemAmount_, MinSecondsPerPicture);

    protected override bool CanBeWon(CS_Level level) => IsWinnable(level);
    protected override float LevelTimeLimit(CS_Level level) => level.TimeLimit;
    protected override int ElementCount => currentLevel_?.itemAmount_ ?? 0;

    /// <summary>Lost with more wrong answers than a third of the pictures, or when the clock ran out.</summary>
    protected override bool IsLevelWon() => IsWin(errors_, currentLevel_?.itemAmount_ ?? 0, elapsedShowTime_, levelTime_);

    /// <summary>The end rule: wrong answers at most a third (whole division) of the pictures, within the time limit.</summary>
    public static bool IsWin(int errors, int itemAmount, float elapsed, float limit) => errors <= itemAmount / 3 && elapsed < limit;

    protected override void ResetEndEffects()
    {
        base.ResetEndEffects();
        if (frameRojo != null) { frameRojo.color = new Color(1, 0, 0, 0); frameRojo.raycastTarget = false; }
    }

    // ---- the play field ----

    protected override void BuildPlayField()
    {
        var level = currentLevel_!;
        GameKit.ClearChildren(itemContainer_);
        GameKit.ClearChildren(leftGroupContainer_);
        GameKit.ClearChildren(rightGroupContainer_);
        itemList_.Clear();
        positionsItem.Clear();
        usedItem_ = null;
        soundTime = false;
        level.GenerateLevel(families_, Context.Random);
        var family = level.family_!;
        AddIcons(level.leftSpriteIndexes_, leftGroupContainer_, family);
        AddIcons(level.rightSpriteIndexes_, rightGroupContainer_, family);
        for (int i = 0; i < level.itemList_.Count; i++)
        {
            int kind = level.itemList_[i];
            var go = itemPrefab_!.Instantiate(itemContainer_);
            var item = go.GetComponent<CS_Item>()!;
            var sprite = family.sprites_[kind];
            if (item.renderer_ != null) item.renderer_.sprite = sprite;
            if (item.spriteMask_ != null) item.spriteMask_.sprite = sprite;
            item.index_ = kind;
            item.side_ = level.GetSide(kind);
            itemList_.Add(item);
        }
        for (int i = 0; i < itemList_.Count; i++)
        {
            var item = itemList_[i];
            item.SetSlotOrder(i);
            var p = item.transform.localPosition;
            float y = yStart + i * yOccupation;
            item.transform.localPosition = new Vector3(p.X, y, p.Z);
            positionsItem.Add(y);
        }
        if (itemList_.Count > 0) itemList_[0].MakeBig();
    }

    private void AddIcons(List<int> kinds, Transform? container, CS_Familiy family)
    {
        // A lone icon fills its board; two to four share it.
        var grid = container?.GetComponent<GridLayoutGroup>();
        if (grid != null) grid.cellSize = kinds.Count <= 1 ? new Vector2(230, 230) : new Vector2(118, 118);
        foreach (int kind in kinds)
        {
            var go = groupItemPrefab_!.Instantiate(container);
            var icon = go.GetComponent<CS_GroupItem>()!;
            icon.index_ = kind;
            icon.color_ = family.colorWaterfall_[kind];
            var img = go.GetComponentInChildren<Image>();
            if (img != null) img.sprite = family.spriteJuice_[kind];
        }
    }
}
