/*
 * Puts the scene's objects together in code and hands them to TT_GameManager through its fields.
 * Build makes the camera and the manager, then gives AddScreens one callback for the play area and
 * one for the tutorial; both capture the manager, so it has to exist first. BuildPlay lays out the
 * bar, the picture and the pieces, and stores the dragged piece's holder in both the manager and
 * TT_DraggingPiece.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>Builds the "TetrisTangram" scene: the picture's grid, the pieces panel, the dragged piece over both, the top bar and the tutorial.</summary>
public static class TT_Scene
{
    /// <summary>The ink of the game's texts.</summary>
    public static readonly Color Ink = new(0.28f, 0.2f, 0.45f);
    /// <summary>Where the picture and the pieces panel stand in the game layer (the panel's foot clear of the banner).</summary>
    public static readonly Vector2 PictureAt = new(0, 250), PiecesAt = new(0, -560);

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(new Color(0.93f, 0.9f, 1f));

        var m = new GameObject("TT_GameManager").AddComponent<TT_GameManager>();
        m.musicLoop = GameKit.Clip("Music/game_loop_5");
        m.PieceSnappedClip_ = GameKit.Clip("Sfx/snap");
        m.PiecePlacedClip_ = GameKit.Clip("Sfx/pop");
        m.emptyBlockSprite_ = TT_Art.Block;
        m.gameObject.AddComponent<TT_AnimationFunctions>();
        m.AddScreens<TT_FadeFunctions>(game => BuildPlay(game, m), canvas => TT_Tutorial.Build(canvas, m));
    }

    private static void BuildPlay(RectTransform game, TT_GameManager m)
    {
        var bar = GameBar.Build(game, m.PressHomeButton, m.OpenTutorial);
        // The icon is 120 wide and spans -60 to 60; the labels at -200 and 200 are 220 wide and
        // begin 90 from the middle, so 30 units stay clear on either side.
        UiBuilder.Picture(UiBuilder.Rect(bar, "Icon", Vector2.Zero, new Vector2(120, 120)), GameKit.Picture("Objects/puzzle")).raycastTarget = false;
        // The final time and the score, shown in the bar once every piece is placed.
        m.finalTimeText_ = UiBuilder.Label(UiBuilder.Rect(bar, "FinalTime", new Vector2(-200, 0), new Vector2(220, 110)), "", 64, Ink, bestFit: true);
        m.scoreText_ = UiBuilder.Label(UiBuilder.Rect(bar, "Score", new Vector2(200, 0), new Vector2(220, 110)), "", 64, Ink, bestFit: true);
        m.finalTimeText_.gameObject.SetActive(false);
        m.scoreText_.gameObject.SetActive(false);

        var field = UiBuilder.Stretch(game, "Field");
        m.gamePanel_ = field.gameObject;
        var picture = UiBuilder.Rect(field, "Picture", PictureAt, new Vector2(800, 800));
        UiBuilder.Panel(picture, new Color(1, 1, 1, 0.85f), 40);
        // The bounce grows to 1.08 at 0.2 s, dips to 0.97 at 0.45 s and rests at 1 from 0.7 s. One
        // curve drives both axes, so the picture keeps its proportions, and the clip waits to be
        // played under the name WinClip.
        var anim = picture.gameObject.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip(TT_GameManager.WinClip);
        var s = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.2f, 1.08f), new Keyframe(0.45f, 0.97f), new Keyframe(0.7f, 1));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        anim.AddClip(clip);
        anim.playAutomatically = false;
        m.gameAnim = anim;
        m.imagePanel_ = picture;

        // The panel is 40 wider and 30 taller than PiecesRoom, while the holder inside has exactly
        // that size, which leaves a margin around the pieces.
        var pieces = UiBuilder.Rect(field, "Pieces", PiecesAt, TT_GameManager.PiecesRoom + new Vector2(40, 30));
        UiBuilder.Panel(pieces, new Color(0.8f, 0.76f, 0.95f, 0.6f), 50);
        pieces.gameObject.AddComponent<TT_PiecesPanel>();
        m.piecesPanel_ = UiBuilder.Rect(pieces, "Holder", Vector2.Zero, TT_GameManager.PiecesRoom);

        // Made after Field in the same parent, because later children are drawn over earlier ones.
        var dragged = UiBuilder.Stretch(game, "DraggingPiece");
        var script = dragged.gameObject.AddComponent<TT_DraggingPiece>();
        var holder = UiBuilder.Rect(dragged, "PiecePanel", Vector2.Zero, new Vector2(100, 100));
        script.piecePanel_ = holder;
        m.draggingPiece_ = holder;
        m.draggingPieceScript_ = script;
        script.SetActive(false);
        m.victoryEffect = GameBar.VictoryStars(game, PiecesAt.Y);
    }
}
