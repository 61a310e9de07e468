using System.Collections;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.FindNew;

public sealed partial class FN_GameManager
{
    /// <summary>The name of the clip of a passed sequence, and of the one that puts the panel back.</summary>
    public const string WinClip = "FN_WinAnimation", ResetClip = "FN_WinAnimationReset";

    // ---- a sequence ----

    /// <summary>
    /// Starts a sequence: the pictures are shuffled and the first ones dealt face down to remember; half a second
    /// later they turn up for the level's show time, then the blue fade brings the play cards.
    /// </summary>
    public override void InitGame()
    {
        var level = currentLevel_;
        if (level == null) return;
        errors = 0;
        SetActive(HomeButton, true);
        SetActive(levelName, true);
        if (secuenceNum == 0) progress_?.Show(totalSecuences + 1);
        RebuildPanelClips(level.cardAmount_);
        ResetEndEffects();
        SetActive(correctEffect, false);
        SetActive(showTime_, false);
        inGameStatus_ = FN_InGameStatus.Starting;
        canPressCard_ = false;
        solvedCards_ = 0;
        FitToPictures(level);
        cardsToSolve_ = _cards - _shown;

        ClearCards();
        Context.Random.Shuffle(cardSprites_);
        ApplyLayout(_shown, FN_Level.GetColumnAmount(_shown));
        for (int i = 0; i < _shown; i++) AddCard("ShownCard_" + i, cardSprites_[i], i, true);
        SetInstruction(MemorizeText);

        SetActive(inGameTutotialButton, false);
        isGameRunning = true;
        StartCoroutine(ShowPictures(level.showTime_));
    }

    /// <summary>The cards and remembered pictures the sequence can have with the pictures there are.</summary>
    private void FitToPictures(FN_Level level)
    {
        int pictures = cardSprites_.Length;
        _cards = Math.Min(level.cardAmount_, pictures);
        _shown = Math.Min(level.shownCards_, pictures);
        if (_cards < level.cardAmount_ || _shown < level.shownCards_)
            Debug.LogError($"[FN_GameManager.InitGame] Level {level.code_} needs {Math.Max(level.cardAmount_, level.shownCards_)} pictures " +
                           $"but FN_Cards has {pictures}; dealing {_cards} cards with {_shown} to remember");
    }

    private IEnumerator ShowPictures(float seconds)
    {
        yield return new WaitForSeconds(StartDelay);
        if (activeLayer_ != LevelLayer.Game) yield break;
        inGameStatus_ = FN_InGameStatus.ShowTime;
        _dial.Start(showTime_, seconds);
        FlipAllUp();
        yield return new WaitForSeconds(seconds);
        if (activeLayer_ != LevelLayer.Game) yield break;
        SetActive(showTime_, false);
        inGameStatus_ = FN_InGameStatus.Playing;
        SetActive(BlueFade_, true);
    }

    /// <summary>
    /// Deals the play cards behind the blue fade: the remembered pictures and as many new ones, in random order;
    /// the cards take taps and help is offered.
    /// </summary>
    public void ChangeToGame()
    {
        canPressCard_ = true;
        inGameStatus_ = FN_InGameStatus.Playing;
        SetActive(inGameTutotialButton, true);
        ClearCards();
        var p = new int[_cards];
        for (int i = 0; i < p.Length; i++) p[i] = i;
        Context.Random.Shuffle(p);
        ApplyLayout(_cards, currentLevel_?.cols_ ?? FN_Level.GetColumnAmount(_cards));
        cardsInGame_ = new List<FN_Card>(_cards);
        for (int i = 0; i < _cards; i++) cardsInGame_.Add(AddCard("Card_" + i, cardSprites_[p[i]], i, p[i] < _shown));
        FlipAllUp();
        SetInstruction(FindText);
    }

    /// <summary>A tap on play card <paramref name="cardIndex"/>: an old picture is a wrong tap, a new one is found.</summary>
    public void PressCard(int cardIndex)
    {
        if (!canPressCard_ || cardIndex < 0 || cardIndex >= cardsInGame_.Count) return;
        var c = cardsInGame_[cardIndex];
        if (c.isShown_)
        {
            if (cameraShake != null) cameraShake.SetTrigger("Shake");
            c.SetStatus(FN_CardStatus.Failed);
            errors++;
            Context.PlaySound(failClip_);
            if (errors >= cardsToSolve_) EndSequence(false);
        }
        else
        {
            c.SetStatus(FN_CardStatus.Solved);
            solvedCards_++;
            Context.PlaySound(correctClip_);
            if (solvedCards_ == cardsToSolve_)
            {
                secuencesPassed++;
                EndSequence(true);
            }
        }
    }

    /// <summary>The sequence is over: no card takes a tap until the next deal; the next sequence, or the end.</summary>
    private void EndSequence(bool passed)
    {
        canPressCard_ = false;
        progress_?.Mark(secuenceNum, passed);
        if (!passed) ShowMissed();
        if (secuenceNum < totalSecuences)
        {
            if (passed)
            {
                SetActive(correctEffect, true);
                var anim = Game != null ? Game.GetComponent<Animation>() : null;
                if (anim != null && anim.GetClip(WinClip) != null) anim.Play(WinClip);
            }
            LoadNextSequence();
        }
        else EndAnimation();
    }

    /// <summary>After a failed sequence the new pictures not found light up softly, so the child sees what was new.</summary>
    private void ShowMissed()
    {
        var hint = Color.Lerp(PlayingCard.Rim, PlayingCard.RightRim, 0.55f);
        foreach (var c in cardsInGame_)
            if (!c.isShown_ && c.status_ == FN_CardStatus.Normal && c.look_ != null) c.look_.SetRim(hint);
    }

    /// <summary>Counts the sequence and starts the next one a second later.</summary>
    public void LoadNextSequence()
    {
        secuenceNum++;
        StopAllCoroutines();
        Invoke(nameof(InitGame), NextSequenceDelay);
    }

    // ---- cards ----

    private FN_Card AddCard(string name, Sprite picture, int index, bool shown)
    {
        var go = cardPrefab_!.Instantiate(cardContainer_);
        go.name = name;
        var card = go.GetComponent<FN_Card>()!;
        card.index_ = index;
        card.isShown_ = shown;
        card.look_?.Fit(_cell);
        card.look_?.SetPicture(picture);
        card.SetStatus(FN_CardStatus.Normal);
        return card;
    }

    private void FlipAllUp() => CardGrid.PlayAll(cardContainer_, FN_Scene.FlipState);

    private void ClearCards() => GameKit.ClearChildren(cardContainer_);
}
