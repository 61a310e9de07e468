using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Conecta4;

/// <summary>
/// Builds the board of the "JuegoConecta4" scene: the sky seen through its holes, the discs' layer, the blue frame in
/// front, the hovering indicator with its landing highlight, and the band where the pointer plays.
/// </summary>
public static class C4_SceneBoard
{
    /// <summary>The board's scale on the screen (its own units are those of its cells, about 100 a cell).</summary>
    public const float Escala = 1.3f;
    /// <summary>The frame's margin around the cells, and the radius of a hole (a disc's is 45).</summary>
    public const float Margen = 28, RadioHueco = 48;
    /// <summary>The disc's picture size before its 0.6 scale.</summary>
    public const float LadoFicha = 150;

    private static float PasoX => 305f / 3f;
    private static float PasoY => PasoX * 0.98f;

    /// <summary>The board's local height of a row's cells (row 0 the bottom).</summary>
    public static float AlturaFila(int fila) => -71 + PasoY * fila;

    /// <summary>The local height the indicator hovers at, above the top row.</summary>
    public static float AlturaIndicador => AlturaFila(6) + 32;

    public static void Build(RectTransform game, Ctrl_Game m, Vector2 at)
    {
        var area = UiBuilder.Rect(game, "BoardArea", at, new Vector2(800, 800));
        area.localScale = new Vector3(Escala, Escala, 1);
        var marcoSize = new Vector2(7 * PasoX + 2 * Margen, 6 * PasoY + 2 * Margen);
        var marcoAt = new Vector2(0, AlturaFila(0) + 2.5f * PasoY);

        UiBuilder.Panel(UiBuilder.Rect(area, "MesaFondo", marcoAt, marcoSize - new Vector2(20, 20)), C4_Pictures.Hueco, 30);
        var cajaRt = UiBuilder.Rect(area, "Caja", Vector2.Zero, new Vector2(800, 800));
        var caja = cajaRt.gameObject.AddComponent<Ctrl_Caja>();
        caja.ctrlGame = m;
        caja.pfFicha = FichaTemplate();
        m.ctrlCaja = caja;

        var marco = C4_Pictures.Marco(7, 6, PasoX, PasoY, Margen, RadioHueco);
        var clasico = UiBuilder.Rect(area, "MesaClasico", marcoAt, marcoSize);
        UiBuilder.Picture(clasico, marco).preserveAspect = false;
        m.goMesaClasico = clasico.gameObject;
        var loco = UiBuilder.Rect(area, "MesaLoco", marcoAt, marcoSize);
        UiBuilder.Picture(loco, marco, new Color(0.75f, 0.45f, 1f)).preserveAspect = false;
        loco.gameObject.SetActive(false);
        m.goMesaLoco = loco.gameObject;

        m.capaEfectos = UiBuilder.Stretch(area, "Efectos");
        m.pfPolvoFicha = C4_Effects.Polvo();
        m.pfExplosion = C4_Effects.Explosion();
        m.pfRomperFicha = C4_Effects.RomperFicha();

        BuildIndicator(area, m, caja.pfFicha);

        // The band: from just under the frame to just over the indicator.
        m.posYMinJugar = UiBuilder.Rect(area, "PosYMinJugar", new Vector2(0, marcoAt.Y - marcoSize.Y / 2 - 10), Vector2.Zero).gameObject;
        m.posYMaxJugar = UiBuilder.Rect(area, "PosYMaxJugar", new Vector2(0, AlturaIndicador + 110), Vector2.Zero).gameObject;
    }

    /// <summary>
    /// The indicator: the disc about to drop and, under it, a glowing ring for each row of whichever column it hovers
    /// over (only the landing cell's shows).
    /// </summary>
    private static void BuildIndicator(RectTransform area, Ctrl_Game m, Prefab ficha)
    {
        float y = AlturaIndicador;
        var root = UiBuilder.Rect(area, "FichaActual", new Vector2(0, y), new Vector2(LadoFicha, LadoFicha));
        var highlight = UiBuilder.Rect(root, "CasillaSelect", Vector2.Zero, Vector2.Zero);
        var select = highlight.gameObject.AddComponent<Ctrl_CasillaSelect>();
        for (int r = 0; r < 6; r++)
        {
            var ring = UiBuilder.Rect(highlight, "Casilla" + r, new Vector2(0, AlturaFila(r) - y), new Vector2(118, 118));
            select.lCasillas.Add(UiBuilder.Picture(ring, C4_Pictures.Anillo(), new Color(1f, 0.95f, 0.45f)));
            ring.gameObject.SetActive(false);
        }
        m.casillaSelect = select;
        var disc = ficha.Instantiate(root).GetComponent<CtrlFicha>()!;
        disc.name = "FichaSiguiente";
        disc.SetJugador(1, CtrlFicha.Tipo.Normal);
        m.ctrFichaSiguiente = disc;
        var indicator = root.gameObject.AddComponent<Ctrl_FichaActual>();
        C4_Animations.AddIndicator(root.gameObject.AddComponent<Animator>(), "FichaSiguiente");
        m.fichaAct = indicator;
    }

    /// <summary>
    /// A disc: its picture (red or yellow, shown at 0.6), with the four faces and the bomb and hammer icons on it, and
    /// the spinning ring of stars that marks a winning disc.
    /// </summary>
    public static Prefab FichaTemplate()
    {
        var red = C4_Pictures.Ficha(1);
        var yellow = C4_Pictures.Ficha(2);
        var faces = new[] { C4_Pictures.CaraNormal(), C4_Pictures.CaraTriste(), C4_Pictures.CaraContenta(), C4_Pictures.CaraAsustada() };
        var bomb = GameKit.Picture("Objects/bomb");
        var hammer = GameKit.Picture("Objects/hammer");
        var cross = GameKit.Picture("Ui/cross");
        var mark = C4_Pictures.MarcaGanador();
        return new Prefab("Ficha", parent =>
        {
            var go = new GameObject("Ficha", parent, ui: true);
            ((RectTransform)go.transform).sizeDelta = new Vector2(LadoFicha, LadoFicha);
            var f = go.AddComponent<CtrlFicha>();
            f.sFichaP1 = red;
            f.sFichaP2 = yellow;
            var image = UiBuilder.Rect(go.transform, "Imagen", Vector2.Zero, new Vector2(LadoFicha, LadoFicha));
            f.imgFicha = UiBuilder.Picture(image, red);
            var cara = UiBuilder.Rect(image, "Cara", Vector2.Zero, new Vector2(LadoFicha, LadoFicha));
            f.cara = cara.gameObject;
            string[] names = { "Normal", "Triste", "Contenta", "Asustada" };
            var exprs = new GameObject[4];
            for (int i = 0; i < 4; i++)
            {
                var e = UiBuilder.Rect(cara, names[i], new Vector2(0, -4), new Vector2(108, 108));
                UiBuilder.Picture(e, faces[i]);
                e.gameObject.SetActive(i == 0);
                exprs[i] = e.gameObject;
            }
            (f.caraNormal, f.caraTriste, f.caraContenta, f.caraAsustada) = (exprs[0], exprs[1], exprs[2], exprs[3]);
            f.sBomba = Icon(image, "Bomba", bomb, 118);
            f.sMartillo = Icon(image, "Martillo", hammer, 112);
            f.sSacar = Icon(image, "Sacar", cross, 96);
            // Inside a hole of the frame, which stands in front of the discs.
            var ring = UiBuilder.Rect(go.transform, "MarcaGanador", Vector2.Zero, new Vector2(2 * RadioHueco, 2 * RadioHueco));
            UiBuilder.Picture(ring, mark);
            ring.gameObject.AddComponent<Ctrl_Marcador4Raya>();
            C4_Animations.AddPop(ring.gameObject);
            ring.gameObject.SetActive(false);
            f.marcaGanador = ring.gameObject;
            return go;
        });
    }

    private static Image Icon(RectTransform parent, string name, Sprite? sprite, float size)
    {
        var img = UiBuilder.Picture(UiBuilder.Rect(parent, name, Vector2.Zero, new Vector2(size, size)), sprite);
        img.gameObject.SetActive(false);
        return img;
    }
}
