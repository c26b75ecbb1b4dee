using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Drag;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// Four words to drag onto four pictures. Each released word jumps back to its place and the
/// board reports which picture it was over (or none); the game judges, and takes a matched word
/// off the board with <see cref="Emparejar"/>.
/// </summary>
public sealed class TableroArrastre : Component
{
    bool bloqueado = true;

    /// <summary>The size of a word's text once it has been dragged and released.</summary>
    public const float TextoTrasSoltar = 55;

    public CajaLetra[] Palabras { get; private set; } = [];

    public CajaLetra[] Figuras { get; private set; } = [];

    Ventana[] ventanas = [];

    /// <summary>Word box i was released over picture box j, or over none (null).</summary>
    public event Action<int, int?>? Soltada;

    protected override void OnCreate()
    {
        Palabras = [.. Cajas(TableroArrastreVista.NombrePalabra)];
        Figuras = [.. Cajas(TableroArrastreVista.NombreFigura)];
        ventanas = [.. Palabras.Concat(Figuras).Select(c => c.Node.Parent!.Require<Ventana>())];
        foreach (var palabra in Palabras)
        {
            var arrastre = palabra.Node.Require<CajaDDConObjetivo>();
            arrastre.cajaObjetivos = Figuras;
            arrastre.OnDropCajaBlending += (inicio, llegada) =>
            {
                // Released anywhere, the word comes back a little smaller than it was laid out.
                if (inicio.Node.GetInChildren<Label>() is { } texto)
                    texto.FontSize = TextoTrasSoltar;
                if (!bloqueado)
                    Soltada?.Invoke(Array.IndexOf(Palabras, inicio), llegada is null ? null : Array.IndexOf(Figuras, llegada));
            };
        }
    }

    IEnumerable<CajaLetra> Cajas(Func<int, string> nombre) =>
        Enumerable.Range(0, int.MaxValue).Select(i => Node.Find(nombre(i))).TakeWhile(n => n is not null).Select(n => n!.Require<CajaLetra>());

    /// <summary>Picture box i shows word <c>figuras[i]</c> (its text hidden until matched); word box i carries <c>palabras[i]</c>.</summary>
    public void Llenar(IReadOnlyList<UPalabra> figuras, IReadOnlyList<UPalabra> palabras, Func<UPalabra, string> clave)
    {
        for (var i = 0; i < Figuras.Length; i++)
        {
            Figuras[i].UPalabra = figuras[i];
            Figuras[i].Node.Find(TableroCartasVista.NombreTexto)!.Alpha = 0;
            Figuras[i].Node.Find(TableroCartasVista.NombreFigura)!.Require<FiguraPalabra>().Cargar(clave(figuras[i]));
            Palabras[i].UPalabra = palabras[i];
            Palabras[i].Node.Active = true;
        }
    }

    /// <summary>A right drop: the picture shows its word and the dragged word leaves the board.</summary>
    public void Emparejar(int palabra, int figura)
    {
        Figuras[figura].Node.Find(TableroCartasVista.NombreTexto)!.Alpha = 1;
        Palabras[palabra].Node.Active = false;
    }

    /// <summary>Every word has found its picture.</summary>
    public bool Completo => Palabras.All(p => !p.Node.Active);

    /// <summary>Opens (or closes) every box's window; ends when all are there.</summary>
    public IEnumerable<Wait> Mostrar(bool mostrar)
    {
        foreach (var ventana in ventanas)
            ventana.Mostrar(mostrar);
        yield return Wait.Until(() => ventanas.All(v => v.isOn == mostrar));
    }

    public void Bloquear(bool bloquear)
    {
        bloqueado = bloquear;
        foreach (var palabra in Palabras)
            palabra.Node.Require<CajaDDConObjetivo>().HabilitarEventos = !bloquear;
    }

    /// <summary>The child's drag of a word still on the board onto its picture (or onto another).</summary>
    public Jugada? Jugada(bool correcta)
    {
        if (bloqueado)
            return null;
        for (var i = 0; i < Palabras.Length; i++)
        {
            if (!Palabras[i].Node.Active)
                continue;
            var j = Enumerable.Range(0, Figuras.Length).FirstOrDefault(j => (Figuras[j].UPalabra == Palabras[i].UPalabra) == correcta, -1);
            if (j >= 0)
                return Common.Jugada.Arrastrar(Palabras[i].Node, Figuras[j].Node);
        }
        return null;
    }
}
