/*
 * Shows either a full-screen card or a banner strip, and turns taps and the back key into calls on
 * the simulator. The simulator opens the card with ShowCard; every way of closing it here goes
 * through CloseFullScreenAd, which calls back into HideCard. The banner holds no state in this
 * class: it is looked up from the simulator on each draw and hit test. While the card is up it
 * takes precedence over the banner in both drawing and input.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Platform.Ads;

/// <summary>
/// Draws the simulated ads as placeholders made by this app: the banner as a strip at the screen edge, a
/// full-screen ad as a card over everything that takes every tap and offers a close button after a few seconds.
/// </summary>
public sealed class AdPlaceholderView : Behaviour, IOverlayRenderer, IPointerTarget, IPointerClickHandler, IInputInterceptor
{
    private const string Title = "Ad placeholder";
    private const string Note = "Made by Mindsprout - not a real ad";
    private const float CloseSize = 120f;
    private static readonly Color CardColor = new(0.96f, 0.93f, 0.82f, 1f);
    private static readonly Color StripColor = new(0.9f, 0.9f, 0.86f, 1f);
    private static readonly Color InkColor = new(0.3f, 0.3f, 0.35f, 1f);
    private static readonly Color CloseColor = new(0.35f, 0.35f, 0.4f, 0.9f);
    /// <summary>
    /// Ready-made digits, indexed by the seconds left, so drawing the countdown builds no strings;
    /// the last entry caps what can be shown.
    /// </summary>
    private static readonly string[] Countdown = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    private bool _card;
    private string _cardLabel = "";
    private double _openedAt;
    private float _closeDelay, _autoClose;
    /// <summary>
    /// -1 matches no elapsed second, so the first Update after ShowCard requests a redraw.
    /// </summary>
    private int _shownSecond = -1;

    /// <summary>
    /// Assigned after the component has been added, so it can still be null; hence the
    /// null-conditional calls.
    /// </summary>
    internal AdsSimulator? Simulator { get; set; }

    /// <summary>True while a full-screen placeholder is on screen.</summary>
    public bool CardVisible => _card;

    /// <summary>True once the card's close button can be tapped.</summary>
    public bool CloseAvailable => _card && Elapsed >= _closeDelay;

    /// <summary>
    /// Uses real time because game time is held while a full-screen ad is up; on game time the
    /// close button would never come due.
    /// </summary>
    private double Elapsed => Time.realtimeSinceStartupAsDouble - _openedAt;

    /// <summary>Where the close button sits (top right corner).</summary>
    public static Rect CloseButtonRect => new(Screen.width - CloseSize - 40, Screen.height - CloseSize - 40, CloseSize, CloseSize);

    /// <summary>
    /// Restarts the clock for a new card. A negative closeDelay counts as 0, which offers the
    /// button at once; an autoClose of 0 or less leaves the card up until it is closed.
    /// </summary>
    internal void ShowCard(SimAdFormat format, float closeDelay, float autoClose)
    {
        _card = true;
        _cardLabel = format switch
        {
            SimAdFormat.AppOpen => "app-open ad",
            SimAdFormat.Rewarded => "rewarded ad",
            SimAdFormat.RewardedInterstitial => "rewarded interstitial",
            _ => "interstitial",
        };
        _openedAt = Time.realtimeSinceStartupAsDouble;
        _closeDelay = Math.Max(0f, closeDelay);
        _autoClose = autoClose;
        _shownSecond = -1;
        Graphics.MarkDirty();
    }

    /// <summary>
    /// Clears only the drawing state. Releasing the game pause and reporting the close happen in
    /// CloseFullScreenAd, so calling this alone would leave the game held.
    /// </summary>
    internal void HideCard()
    {
        _card = false;
        Graphics.MarkDirty();
    }

    protected override void OnEnable()
    {
        var host = EngineHost.Current;
        if (host == null) return;
        host.AddOverlay(this);
        host.Events.Register(this);
        host.AddInputInterceptor(this);
    }

    /// <summary>
    /// Undoes the same three registrations as OnEnable; a new one there needs its counterpart here,
    /// or the host keeps calling a disabled view.
    /// </summary>
    protected override void OnDisable()
    {
        var host = EngineHost.Current;
        if (host == null) return;
        host.RemoveOverlay(this);
        host.Events.Unregister(this);
        host.RemoveInputInterceptor(this);
    }

    protected override void Update()
    {
        if (!_card) return;
        double elapsed = Elapsed;
        if (_autoClose > 0 && elapsed >= _autoClose) { Simulator?.CloseFullScreenAd(); return; }
        int second = (int)elapsed;
        // Requests a redraw once per whole elapsed second instead of on each frame.
        if (second != _shownSecond) { _shownSecond = second; Graphics.MarkDirty(); }
    }

    // ---- drawing ----

    public int OverlayOrder => int.MaxValue;
    public bool OverlayVisible => _card || Simulator?.VisibleBanner != null;

    public void DrawOverlay(IGraphicsDevice g)
    {
        var font = Font.Default;
        if (_card) { DrawCard(g, font); return; }
        var banner = Simulator?.VisibleBanner;
        if (banner == null) return;
        var strip = StripRect(banner);
        g.DrawRect(strip.position, strip.size, Vector2.Zero, 0, StripColor);
        g.DrawRectOutline(strip, 3, InkColor);
        if (font != null)
        {
            // Text takes 45% of the strip's height, up to 48: a strip 100 high gives size 45, with
            // its top 22.5 above the centre because Y grows upwards.
            float size = Math.Min(48f, strip.height * 0.45f);
            Centered(g, font, Title + " - banner", strip.center.Y + size / 2, size);
        }
    }

    private void DrawCard(IGraphicsDevice g, Font? font)
    {
        g.DrawRect(Vector2.Zero, new Vector2(Screen.width, Screen.height), Vector2.Zero, 0, CardColor);
        float cy = Screen.height / 2f;
        if (font != null)
        {
            Centered(g, font, Title, cy + 160, 96);
            Centered(g, font, _cardLabel, cy + 20, 64);
            Centered(g, font, Note, cy - 90, 44);
        }
        var close = CloseButtonRect;
        if (CloseAvailable)
        {
            g.DrawCircle(close.center, CloseSize / 2, CloseColor);
            var c = close.center;
            const float a = 26f;
            g.DrawLine(c + new Vector2(-a, -a), c + new Vector2(a, a), 10, Color.white);
            g.DrawLine(c + new Vector2(-a, a), c + new Vector2(a, -a), 10, Color.white);
        }
        else if (font != null)
        {
            // Rounds up so the count reaches 0 only when the delay is over: with a delay of 3, 0.4
            // s elapsed shows 3 and 1.2 s shows 2. A delay of 15 shows 9 until fewer seconds
            // remain.
            int left = Math.Clamp((int)Math.Ceiling(_closeDelay - Elapsed), 0, Countdown.Length - 1);
            var text = Countdown[left].AsSpan();
            float w = font.Measure(text, 64, 0);
            g.DrawText(font, text, new Vector2(close.center.X - w / 2, close.center.Y + 32), 64, 0, InkColor);
        }
    }

    private static void Centered(IGraphicsDevice g, Font font, string text, float top, float size)
    {
        float w = font.Measure(text, size, 0);
        g.DrawText(font, text, new Vector2((Screen.width - w) / 2, top), size, 0, InkColor);
    }

    /// <summary>
    /// Shared by drawing and hit testing so both agree. The strip spans the full width, and
    /// positions other than the three top ones, Center included, go to the bottom edge. A 50 dp
    /// banner at 320 dpi is 100 high.
    /// </summary>
    private static Rect StripRect(SimBannerView banner)
    {
        float h = banner.HeightInPixels;
        bool top = banner.Position is SimAdPosition.Top or SimAdPosition.TopLeft or SimAdPosition.TopRight;
        return new Rect(0, top ? Screen.height - h : 0, Screen.width, h);
    }

    // ---- input ----

    public int InputPriority => int.MaxValue;

    /// <summary>
    /// The card covers everything, so all input is its own: the back key closes it once the close button is
    /// offered, and no key, press or wheel reaches the game or menu underneath (nor in the frame it closes).
    /// </summary>
    public void InterceptInput(InputState input)
    {
        if (!_card) return;
        if (input.UseKeyDown(KeyCode.Escape) && CloseAvailable) Simulator?.CloseFullScreenAd();
        // Runs even when the line above has just closed the card, so the closing key press doesn't
        // also act on the game.
        input.UseAll();
    }

    public long RaycastPriority => long.MaxValue;
    public bool IsWorldTarget => false;

    public bool Raycast(Vector2 screenPoint)
    {
        if (_card) return true; // the card takes every tap, so nothing under it is touched
        var banner = Simulator?.VisibleBanner;
        // Only the strip itself is hit; taps elsewhere pass on to the game.
        return banner != null && StripRect(banner).Contains(screenPoint);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (_card)
        {
            // A tap beside the button, or before it is offered, is swallowed without being
            // reported as an ad click.
            if (CloseAvailable && CloseButtonRect.Contains(e.position)) Simulator?.CloseFullScreenAd();
            return;
        }
        Simulator?.ClickAd();
    }
}
