/*
 * Draws the match time as a ring of segments beside the shared bar. RelojPartida runs the timing
 * and calls MostrarReloj with the share elapsed, which is turned into a segment index;
 * ultimoIndice remembers the last one handled, so a segment is put out once and not at every step.
 * Crear builds the ring and hands over the segments in the order they go out.
 */
using System.Globalization;
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>The second generation's match timer: the bar and a clock of segments that go out one by one.</summary>
public sealed class N2TimerMultiplayer(PiezasReloj piezas, IReadOnlyList<Node> relojImages) : RelojPartida(piezas)
{
    const int Segmentos = 12;

    int ultimoIndice = -1;

    public IReadOnlyList<Node> RelojImages { get; } = relojImages;

    /// <summary>
    /// The segments are left out, so they keep their own blue while the bar changes colour.
    /// </summary>
    protected override IEnumerable<Node> Rellenos => [FillSlider];

    public static Node Crear(Theme tema)
    {
        var segmentos = Enumerable.Range(0, Segmentos).Select(Segmento).ToArray();
        var reloj = new Node("Reloj") { Anchor = Anchor.Left, Position = new(60, 0), Size = new(110, 110) };
        foreach (var segmento in segmentos)
            reloj.Add(segmento);
        var barra = RelojPartidaVista.Barra(tema);
        var nodo = new Node("N2TimerMultiplayer") { Size = RelojPartidaVista.Tamano, Children = { reloj, barra } };
        nodo.Add(new N2TimerMultiplayer(RelojPartidaVista.Piezas(barra), segmentos));
        return nodo;
    }

    // A segment that a 0.5 s step jumps over stays lit, as the clock has always done.
    protected override void MostrarReloj(float transcurrido, bool inicio)
    {
        if (inicio)
        {
            // No index equals -1, so the first step, whose index is normally 0, still counts as a
            // change and puts out the first segment.
            ultimoIndice = -1;
            return;
        }

        // In a match of 600 s each of the 12 segments stands for 50 s: at 125 s the share is
        // 0.208, which gives index 2.
        var indice = (int)(transcurrido * RelojImages.Count);
        if (indice == ultimoIndice)
            return;
        Game.Log.Message("Indice: " + indice.ToString(CultureInfo.InvariantCulture) + " , tiempo: " + transcurrido.ToString(CultureInfo.InvariantCulture));
        // The last step reaches a share of 1 or a little more, which gives index 12; the limit
        // keeps it on the last segment, 11.
        ultimoIndice = Math.Min(indice, RelojImages.Count - 1);
        RelojImages[ultimoIndice].Active = false;
    }

    static Node Segmento(int i)
    {
        // Starts at a quarter turn and goes down by 30 degrees a segment: segment 0 lies at (0,
        // 40), segment 3 at (40, 0).
        var angulo = MathF.PI / 2 - i * 2 * MathF.PI / Segmentos;
        return new Node("Segmento" + i.ToString(CultureInfo.InvariantCulture))
        {
            Position = new Vector2(MathF.Cos(angulo), MathF.Sin(angulo)) * 40,
            Rotation = angulo * 180 / MathF.PI,
            Size = new(26, 14),
            Components = { new Panel(Palette.Blue, 7) },
        };
    }
}
