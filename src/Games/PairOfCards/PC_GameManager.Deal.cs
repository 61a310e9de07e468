using System.Collections;
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.PairOfCards;

public sealed partial class PC_GameManager
{
    /// <summary>Canvas units per unit of the layout table.</summary>
    public const float UnitScale = 3f;
    /// <summary>The room the cards' panel takes on the canvas before the layout's shift.</summary>
    public static readonly Vector2 Area = new(1000, 1320);

    private readonly LevelDial _dial = new();
    private Vector2 _areaCentre;
    private bool _areaKnown, _oddReported, _unlaidReported;
    private int _dealStartErrors;

    // ---- the level and its deals ----

    /// <summary>Starts the level: the family is shuffled, the first deal dealt, and its memorising phase begins.</summary>
    public override void InitGame()
    {
        var level = currentLevel_;
        if (level == null) return;
        ResetEndEffects();
        inGameStatus_ = PC_InGameStatus.Starting;
        errors_ = 0;
        turnedCards_ = 0;
        canPressCard_ = false;
        // The play time counts only from each deal's face-down moment to its last pair.
        clock_.Start();
        clock_.Pause();
        var family = Family(level);
        if (family.Length > 0) Context.Random.Shuffle(family);
        progress_?.Show(numRondas);
        rondaAct = 1;
        PopulatePanel();
        SetActive(inGameTutotialButton, false);
        isGameRunning = true;
        StartMemorising();
    }

    private Sprite[] Family(PC_Level level) =>
        (int)level.family_ < familySprites_.Count ? familySprites_[(int)level.family_] : Array.Empty<Sprite>();

    /// <summary>
    /// The picture numbers of one deal, two cards each, from the pointer on, back to the first picture after the
    /// last; the pointer moves on past them, so the next deal deals the next pictures.
    /// </summary>
    public static int[] PictureNumbers(int cards, ref int pointer, int pictures)
    {
        var a = new int[cards / 2 * 2];
        pictures = Math.Max(1, pictures);
        for (int k = 0; k < a.Length / 2; k++)
        {
            a[2 * k] = a[2 * k + 1] = pointer % pictures;
            pointer = (pointer + 1) % pictures;
        }
        return a;
    }

    /// <summary>Deals the cards of a deal face down: the next pictures of the family, each twice, in random order.</summary>
    public void PopulatePanel()
    {
        var level = currentLevel_!;
        GameKit.ClearChildren(cardContainer_);
        if (level.cardAmount_ % 2 != 0 && !_oddReported)
        {
            _oddReported = true;
            Debug.LogError($"[PC_GameManager.PopulatePanel] Level {level.code_} has {level.cardAmount_} cards, an odd number; dealing {level.cardAmount_ - 1}");
        }
        var family = Family(level);
        var a = PictureNumbers(level.cardAmount_, ref lastValuePointer, family.Length);
        ApplyLayout(a.Length, level.cols_);
        Context.Random.Shuffle(a);
        cardsInGame_ = new List<PC_Card>(a.Length);
        for (int i = 0; i < a.Length; i++)
        {
            var go = cardPrefab_!.Instantiate(cardContainer_);
            go.name = "Card_" + i;
            var card = go.GetComponent<PC_Card>()!;
            card.cardSprite_ = family.Length > 0 ? family[a[i]] : null;
            card.imageIndex_ = a[i];
            card.status_ = PC_CardStatus.Hidden;
            card.isGreyscale_ = level.BW_;
            card.look_?.Fit(_cell);
            cardsInGame_.Add(card);
        }
        _dealStartErrors = errors_;
        SetInstruction(MemorizeText);
    }

    private void StartMemorising() => StartCoroutine(Memorise(currentLevel_!.showTime_));

    /// <summary>Half a second after the deal every card turns up for the show time, then face down again, and play starts.</summary>
    private IEnumerator Memorise(float seconds)
    {
        yield return new WaitForSeconds(ShowDelay);
        if (activeLayer_ != LevelLayer.Game) yield break;
        foreach (var c in cardsInGame_) c.ShowCard();
        Context.PlaySound(cardSwipeClip_, cardSwipeClipVolume_);
        inGameStatus_ = PC_InGameStatus.ShowTime;
        _dial.Start(showTime_, seconds);
        yield return new WaitForSeconds(seconds);
        if (activeLayer_ != LevelLayer.Game) yield break;
        SetActive(showTime_, false);
        foreach (var c in cardsInGame_) c.HideCard();
        Context.PlaySound(cardSwipeClip_, cardSwipeClipVolume_);
        canPressCard_ = true;
        clock_.Resume();
        inGameStatus_ = PC_InGameStatus.Playing;
        SetActive(inGameTutotialButton, true);
        SetInstruction(FindText);
    }

    // ---- turning cards ----

    /// <summary>Counts a card the child turned up; the second one closes the gate and the pair is checked at once.</summary>
    public void TurnCard()
    {
        turnedCards_++;
        if (turnedCards_ < 2) return;
        canPressCard_ = false;
        CheckTurnedCards();
    }

    /// <summary>Compares the two face-up cards: a pair stays up and is marked; a mismatch turns back after a moment.</summary>
    public void CheckTurnedCards()
    {
        PC_Card? a = null, b = null;
        foreach (var c in cardsInGame_)
        {
            if (c.status_ != PC_CardStatus.Shown) continue;
            if (a == null) a = c;
            else if (b == null) b = c;
        }
        turnedCards_ = 0;
        if (a == null || b == null)
        {
            canPressCard_ = true;
            return;
        }
        if (a.imageIndex_ != b.imageIndex_)
        {
            Context.PlaySound(FailClip_);
            if (cameraShake != null) cameraShake.SetTrigger("Shake");
            errors_++;
            a.ShowMismatch();
            b.ShowMismatch();
            StartCoroutine(TurnBack(a, b));
            return;
        }
        if (finRondaEffect != null)
        {
            finRondaEffect.SetActive(false);
            finRondaEffect.SetActive(true);
        }
        Context.PlaySound(pairCorrectClip_);
        a.status_ = b.status_ = PC_CardStatus.Resolved;
        a.EnableCorrect();
        b.EnableCorrect();
        foreach (var c in cardsInGame_)
            if (c.status_ != PC_CardStatus.Resolved)
            {
                canPressCard_ = true;
                return;
            }
        DealComplete();
    }

    private IEnumerator TurnBack(PC_Card a, PC_Card b)
    {
        yield return new WaitForSeconds(timeToReverseCards_);
        if (activeLayer_ != LevelLayer.Game) yield break;
        a.HideCard();
        b.HideCard();
        Context.PlaySound(cardSwipeClip_, cardSwipeClipVolume_);
        canPressCard_ = true;
    }

    /// <summary>Every pair of the deal is found: the time is counted, then the next deal, or the end after the fourth.</summary>
    private void DealComplete()
    {
        clock_.Pause();
        inGameStatus_ = PC_InGameStatus.Playing;
        progress_?.Mark(rondaAct - 1, errors_ - _dealStartErrors <= currentLevel_!.Pairs / 2);
        if (rondaAct >= numRondas)
        {
            FinishLevel();
            return;
        }
        rondaAct++;
        Context.SpeakPositive();
        SetActive(finRondaEffect, true);
        StartCoroutine(NextDeal());
    }

    private IEnumerator NextDeal()
    {
        yield return new WaitForSeconds(NextDealDelay);
        SetActive(inGameTutotialButton, false);
        SetActive(showTime_, false);
        turnedCards_ = 0;
        PopulatePanel();
        inGameStatus_ = PC_InGameStatus.Starting;
        StartMemorising();
    }

    // ---- layout ----

    private float _cell = 100;

    /// <summary>
    /// Lays the deal's cards out in the level's columns with the table's cell size and spacing, scaled to the canvas
    /// and shrunk where they would not fit; the panel moves down by the table's offset and loses as much height. A
    /// card count the table has no row for is laid out as a plain grid.
    /// </summary>
    public void ApplyLayout(int cards, int columns)
    {
        if (cards <= 0 || cardContainer_ is not RectTransform grid || grid.parent is not RectTransform panel) return;
        PC_CellResizer.ComputeCellSize(cards, ScreenAspect.Current, out var cell, out var spacing, out var shift);
        if (cell.X <= 0)
        {
            if (!_unlaidReported)
                Debug.LogError($"[PC_GameManager.ApplyLayout] Level {currentLevel_?.code_} deals {cards} cards, a count the layout has no row for; " +
                               "laying them out as a plain grid");
            _unlaidReported = true;
            cell = new Vector2(100, 100);
            spacing = new Vector2(8, 8);
            shift = Vector2.Zero;
            columns = CardGrid.SquareColumns(cards);
        }
        if (!_areaKnown)
        {
            _areaCentre = panel.anchoredPosition;
            _areaKnown = true;
        }
        panel.anchoredPosition = _areaCentre + shift * UnitScale;
        panel.sizeDelta = Area + shift * UnitScale;
        _cell = cell.X;
        CardGrid.Fit(grid, cards, columns, cell.X, spacing, panel.sizeDelta, UnitScale);
    }
}
