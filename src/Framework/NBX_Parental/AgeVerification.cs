using System.Globalization;
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>
/// The age check in front of the parents' area: the adult types a year of birth on a digit keypad (the back key on
/// it, or the keyboard's, takes the last digit back); an age of 18 to 120 this year passes, four digits that do not
/// shake the entry, clear it and say so.
/// </summary>
public sealed class AgeVerification : Singleton<AgeVerification>
{
    public Popup? _popup;
    /// <summary>The digits typed so far.</summary>
    public Text? solution;
    /// <summary>Plays the wrong-answer shake (trigger "shake").</summary>
    public Animator? shakeAnimator;
    /// <summary>The keypad: the button at index i types the digit i.</summary>
    public Button[] num_buttons = Array.Empty<Button>();
    /// <summary>The keypad's key that takes the last digit back.</summary>
    public Button? deleteButton;
    /// <summary>The translated "that is not right" shown after a wrong year, until the next digit.</summary>
    public GameObject? wrongMessage;
    public int MIN_AGE_YEARS = 18;
    public int MAX_AGE_YEARS = 120;

    private Action? _clear;

    /// <summary>Raised when the check is passed.</summary>
    public event Action? OnOverAge;

    public Popup? popup => _popup;

    /// <summary>The entry as typed.</summary>
    public string entry => solution != null ? solution.text : "";

    protected override void Start()
    {
        for (int i = 0; i < num_buttons.Length; i++)
        {
            if (num_buttons[i] == null) continue;
            int digit = i;
            num_buttons[i].onClick.AddListener(() => TypeDigit(digit));
        }
        if (deleteButton != null) deleteButton.onClick.AddListener(TakeBackDigit);
        _clear ??= ResetEntry;
        if (_popup != null) _popup.OnOpen += _clear;
    }

    protected override void Update()
    {
        if (_popup != null && _popup.isOpen && Input.GetKeyDown(KeyCode.Backspace)) TakeBackDigit();
    }

    protected override void OnDestroy()
    {
        if (_popup != null && _clear != null) _popup.OnOpen -= _clear;
    }

    /// <summary>Appends a digit and checks the entry.</summary>
    public void TypeDigit(int digit)
    {
        if (solution == null) return;
        ShowWrong(false);
        solution.text += digit.ToString(CultureInfo.InvariantCulture);
        CheckEntry();
    }

    /// <summary>Takes the last typed digit back (nothing when the entry is empty); the entry is not checked again.</summary>
    public void TakeBackDigit()
    {
        if (solution == null || solution.text.Length == 0) return;
        solution.text = solution.text[..^1];
    }

    private void ShowWrong(bool on)
    {
        if (wrongMessage != null && wrongMessage.activeSelf != on) wrongMessage.SetActive(on);
    }

    private void CheckEntry()
    {
        var typed = entry.Replace(" ", "", StringComparison.Ordinal);
        if (typed.Contains('_')) return;
        if (typed.Length == 0) return;
        bool read = int.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out int year);
        // The year on the parent's own calendar: on New Year's Eve UTC can still be in the old year, or already in the new.
        int age = Time.LocalNow.Year - year;
        if (read && age >= MIN_AGE_YEARS && age <= MAX_AGE_YEARS)
        {
            if (_popup != null) _popup.Close();
            OnOverAge?.Invoke();
            return;
        }
        if (typed.Length > 3)
        {
            ClearEntry();
            // Shaking alone does not tell a grown-up what went wrong.
            ShowWrong(true);
            if (shakeAnimator != null) shakeAnimator.SetTrigger("shake");
            if (AudioManager.Instance != null) AudioManager.Instance.PlaySound("error_buzz", 1f);
        }
    }

    private void ClearEntry()
    {
        if (solution != null) solution.text = "";
    }

    private void ResetEntry()
    {
        ClearEntry();
        ShowWrong(false);
    }

    /// <summary>Builds the age-check popup: a question, the entry box that shakes, and a big 0-9 keypad.</summary>
    public static AgeVerification Create(Transform? parent = null)
    {
        var prefab = new Prefab("AgeVerification", p =>
        {
            var go = new GameObject("AgeVerification", p);
            var popup = PopupLook.CreatePopup("AgeVerificationPopup", go.transform, new Vector2(900, 1360), "age_verification", out var card);
            PopupLook.AddText(card, "Title", "AGE_GATE_TITLE", new Vector2(0, 560), new Vector2(700, 110), 72, true, PopupLook.Ink);
            var q = PopupLook.AddText(card, "Question", "AGE_GATE_QUESTION", new Vector2(0, 420), new Vector2(780, 150), 44, false, PopupLook.SoftInk);
            q.horizontalOverflow = HorizontalWrapMode.Wrap;

            var box = UiBuilder.Panel(UiBuilder.Rect(card, "Entry", new Vector2(0, 250), new Vector2(560, 150)),
                new Color(0.93f, 0.95f, 1f), 40).gameObject;
            var digits = PopupLook.AddText(box.transform, "Digits", "", Vector2.Zero, new Vector2(560, 150), 100, true, PopupLook.Ink);
            var animator = box.AddComponent<Animator>();
            var still = new AnimationClip("Still").AddCurve("", "anchoredPosition.x", 0, 0, 0.01f, 0, smooth: false);
            var shake = new AnimationClip("Shake");
            shake.AddCurve("", "anchoredPosition.x", new AnimationCurve(CurveInterpolation.Linear,
                new Keyframe(0, 0), new Keyframe(0.06f, -36), new Keyframe(0.14f, 36), new Keyframe(0.22f, -28),
                new Keyframe(0.3f, 20), new Keyframe(0.38f, 0)));
            animator.AddState("Still", still);
            animator.AddState("Shake", shake);
            animator.defaultState = "Still";
            animator.AddParameter("shake", AnimatorControllerParameterType.Trigger);
            animator.AddAnyStateTransition("Shake").When("shake");
            var back = animator.AddTransition("Shake", "Still");
            back.hasExitTime = true;

            var wrong = PopupLook.AddText(card, "Wrong", "AGE_GATE_WRONG", new Vector2(0, 128), new Vector2(800, 80), 40, false, WrongInk);
            wrong.gameObject.SetActive(false);

            var keys = new Button[10];
            for (int d = 0; d <= 9; d++)
            {
                int slot = d == 0 ? 10 : d - 1; // 1 2 3 / 4 5 6 / 7 8 9 / _ 0 back
                keys[d] = PopupLook.AddButton(card, "Key" + d, "", KeyPosition(slot), new Vector2(220, 160), KeyColor(d), 80);
                var label = PopupLook.AddText(keys[d].transform, "Label", "", Vector2.Zero, new Vector2(220, 160), 84, true, Color.white);
                label.text = d.ToString(CultureInfo.InvariantCulture);
            }
            var delete = PopupLook.AddButton(card, "KeyBack", "", KeyPosition(11), new Vector2(220, 160), PopupLook.Grey, 80);
            UiBuilder.Icon(delete, Resources.Load<Sprite>("Pictures/Ui/arrow_left"), 0.55f);
            PopupLook.AddCloseCross(card).onClick.AddListener(popup.Close);

            var gate = go.AddComponent<AgeVerification>();
            gate._popup = popup;
            gate.solution = digits;
            gate.shakeAnimator = animator;
            gate.num_buttons = keys;
            gate.deleteButton = delete;
            gate.wrongMessage = wrong.gameObject;
            return go;
        });
        return prefab.Instantiate(parent).GetComponent<AgeVerification>()!;
    }

    private static readonly Color WrongInk = new(0.85f, 0.22f, 0.3f);

    /// <summary>Keys in three columns, from the top row down.</summary>
    private static Vector2 KeyPosition(int slot) => new(-250 + slot % 3 * 250, 0 - slot / 3 * 190);

    private static Color KeyColor(int digit) => (digit % 4) switch
    {
        0 => PopupLook.Blue,
        1 => PopupLook.Green,
        2 => PopupLook.Orange,
        _ => PopupLook.Pink,
    };
}
