using System.Numerics;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.CorrectSide;

public sealed partial class CS_GameManager
{
    private static readonly string[] JuiceTriggers = { "juice1", "juice2", "juice3", "juice4", "juice5", "juice6", "juice7", "juice8" };

    /// <summary>The animator trigger that squeezes the juice of a machine's k-th icon (1-based).</summary>
    public static string JuiceTrigger(int k) => k >= 1 && k <= JuiceTriggers.Length ? JuiceTriggers[k - 1] : "juice" + k;

    /// <summary>Judges the head of the queue against the machine the child chose.</summary>
    public void PressDirectionButton(CS_Side direction)
    {
        if (inGameStatus_ != CS_InGameStatus.Playing || itemList_.Count == 0) return;
        var head = itemList_[0];
        if (direction != head.side_)
        {
            if (frameRojo != null) { frameRojo.color = new Color(1, 0, 0, 1); frameRojo.raycastTarget = true; }
            Context.PlaySound(failClip_);
            errors_++;
            if (cameraShake != null) cameraShake.SetTrigger("Shake");
            // Show, without words, which machine the picture belonged to.
            IconOf(head.index_, head.side_)?.GetComponent<Sprout.Animation>()?.Play("CS_GrowItem");
            MoveList(true);
            return;
        }
        if (OkParticlesPrefab_ != null)
        {
            var fx = OkParticlesPrefab_.Instantiate(particlesContainer_);
            fx.transform.position = head.transform.position;
        }
        Context.PlaySound(zumoClip);
        hits_++;
        var icon = IconOf(head.index_, direction);
        if (icon != null)
        {
            int k = icon.transform.GetSiblingIndex() + 1;
            var juice = direction == CS_Side.LEFT ? juiceImageIzda : juiceImageDcha;
            if (juice != null) juice.color = icon.color_;
            var machine = direction == CS_Side.LEFT ? animatorMaquinaIzda : animatorMaquinaDcha;
            if (machine != null) machine.SetTrigger(JuiceTrigger(k));
        }
        MoveList(false);
    }

    /// <summary>The icon of a kind on a machine, or null.</summary>
    public CS_GroupItem? IconOf(int kind, CS_Side side)
    {
        var container = side == CS_Side.LEFT ? leftGroupContainer_ : rightGroupContainer_;
        if (container == null) return null;
        for (int i = 0; i < container.childCount; i++)
        {
            var g = container.GetChild(i).GetComponent<CS_GroupItem>();
            if (g != null && g.index_ == kind) return g;
        }
        return null;
    }

    private void MoveList(bool fail)
    {
        Context.PlaySound(pasarfrutaClip);
        usedItem_ = itemList_[0];
        if (itemList_.Count == 1)
        {
            gameFinished_ = true;
            FinishLevel();
        }
        itemList_.RemoveAt(0);
        for (int i = 0; i < itemList_.Count; i++)
        {
            var it = itemList_[i];
            it.startPosition_ = it.transform.localPosition;
            it.startScale_ = it.transform.localScale;
            it.SetSlotOrder(i);
        }
        var used = usedItem_;
        used.Leave();
        if (fail)
        {
            used.failed_ = true;
            used.GetComponent<Sprout.Animation>()?.Play("CS_Fall");
        }
        else
        {
            used.startPosition_ = used.transform.position;
            used.startScale_ = used.transform.localScale;
            used.targetScale_ = new Vector3(0.225f, 0.225f, 0.255f);
            var icon = IconOf(used.index_, used.side_);
            var cam = Camera.main;
            used.targetPosition_ = icon != null && cam != null && icon.transform is RectTransform rt
                ? cam.ScreenToWorldPoint(new Vector3(rt.ScreenCenter, 0)) with { Z = used.transform.position.Z }
                : Vector3.Zero;
        }
        animationStartTime_ = Time.time;
        inGameStatus_ = CS_InGameStatus.MovingList;
    }

    // ---- per frame ----

    protected override void FrameUpdate()
    {
        FadeRedFrame();
        base.FrameUpdate();
    }

    protected override void UpdateGameState(CS_InGameStatus state)
    {
        if (state != CS_InGameStatus.MovingList) return;
        // The clock keeps counting while the queue slides; let it read so.
        if (runGameTimer_) ShowClock();
        // The frame fades twice as fast while the queue slides, so it never hides the next picture.
        FadeRedFrame();
        float ratio = (Time.time - animationStartTime_) / animationDuration_;
        float t = Math.Clamp(ratio, 0, 1);
        for (int i = 0; i < itemList_.Count; i++)
        {
            var it = itemList_[i];
            it.transform.localPosition = Vector3.Lerp(it.startPosition_, new Vector3(0, positionsItem[i], 0), t);
        }
        if (itemList_.Count > 0 && !itemList_[0].IsGrowing) itemList_[0].MakeBig();
        var used = usedItem_;
        if (used != null && !used.failed_)
        {
            used.transform.localScale = Vector3.Lerp(used.startScale_, used.targetScale_, t);
            used.transform.position = Vector3.Lerp(used.startPosition_, used.targetPosition_, t);
        }
        if (ratio < 1) return;
        if (used != null && !used.failed_)
        {
            IconOf(used.index_, used.side_)?.GetComponent<Sprout.Animation>()?.Play("CS_GrowItem");
            Destroy(used.gameObject);
            usedItem_ = null;
        }
        inGameStatus_ = gameFinished_ ? CS_InGameStatus.EndAnimation : CS_InGameStatus.Playing;
    }

    /// <summary>The red frame fades by velFrameRojo a second and stops catching taps once nearly gone.</summary>
    private void FadeRedFrame()
    {
        var f = frameRojo;
        if (f == null) return;
        var c = f.color;
        if (c.a <= 0) return;
        c.a = MathF.Max(0, c.a - velFrameRojo * Time.deltaTime);
        f.color = c;
        if (c.a < 0.1f) f.raycastTarget = false;
    }

    protected override void GameTimer()
    {
        if (runGameTimer_ && !soundTime && clock_.Remaining > 5f)
        {
            soundTime = true;
            Context.PlaySound(tickTimeClip);
        }
        base.GameTimer();
    }

    protected override void OnClockShown(float remaining) => ShowTimeLeft(remaining);

    /// <summary>Seconds left from which the clock turns warm red and beats.</summary>
    public const float LowTimeSeconds = 5f;
    /// <summary>The clock's colour while time runs low.</summary>
    public static readonly Color LowTimeColour = new(0.9f, 0.22f, 0.2f);
    private Color? clockInk_;

    /// <summary>Whether the clock shows the time-running-low look for this many seconds left.</summary>
    public static bool IsTimeLow(float remaining) => remaining <= LowTimeSeconds;

    private void ShowTimeLeft(float remaining)
    {
        var t = timeText;
        if (t == null) return;
        clockInk_ ??= t.color;
        bool low = levelTime_ > 0 && IsTimeLow(remaining);
        t.color = low ? LowTimeColour : clockInk_.Value;
        // One beat a second: biggest just as the digits change, settling before the next.
        float f = remaining - MathF.Floor(remaining);
        float beat = low ? 1f + 0.15f * f * f : 1f;
        t.transform.localScale = new Vector3(beat, beat, 1);
    }
}
