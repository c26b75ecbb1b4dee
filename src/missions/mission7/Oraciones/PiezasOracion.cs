using System.Globalization;
using Nuvaro.Content;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Sentences;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// A sentence cut for the gap board: runs of its words, each followed by one blank, and an empty
/// piece wherever the missing word stands. A first text piece is capitalised; a last one loses its
/// trailing blank for a full stop (a sentence that ends on the gap has none).
/// </summary>
public static class PiezasOracion
{
    public static List<string> ResetPalabrasOpciones(IReadOnlyList<UPalabra> palabras, ICOUPalabra palabra)
    {
        var piezas = new List<string>();
        var inicio = 0;
        for (var i = 0; i < palabras.Count; i++)
        {
            if (ReferenceEquals(palabras[i], palabra))
            {
                Agregar(piezas, ExtraerSringLista(palabras, inicio, i));
                piezas.Add("");
                inicio = i + 1;
            }
            else if (i + 1 == palabras.Count)
                Agregar(piezas, ExtraerSringLista(palabras, inicio, palabras.Count));
        }
        if (piezas.Count > 0 && piezas[0].Length > 0)
            piezas[0] = char.ToUpper(piezas[0][0], CultureInfo.InvariantCulture) + piezas[0][1..];
        if (piezas.Count > 0 && piezas[^1].Length > 0)
            piezas[^1] = piezas[^1][..^1] + ".";
        return piezas;
    }

    /// <summary>The words from <paramref name="inicial"/> up to, not including, <paramref name="final"/>, each with its blank.</summary>
    public static string ExtraerSringLista(IReadOnlyList<UPalabra> palabras, int inicial, int final) =>
        inicial >= final ? "" : string.Concat(palabras.Skip(inicial).Take(final - inicial).Select(p => p.Escritura + " "));

    /// <summary>The drop a child makes on the gap board: the missing word's tile (right) or another (wrong), onto the gap.</summary>
    public static Jugada? Jugada(DragDrogPalabraOracion tablero, Func<DragPalabrasOpciones, bool> esRespuesta, bool correcta)
    {
        var bloques = tablero.PalabrasContenedor.Children.Where(n => n.ActiveInHierarchy).ToList();
        var hueco = bloques.FirstOrDefault(n => n.Get<PalabraOracionBloque>() is { tipoPalabra: TipoPalabra.PalabraRespuesta }) ?? bloques.FirstOrDefault();
        var ficha = tablero.opcionesDrag.FirstOrDefault(f => f.Node.ActiveInHierarchy && (f.Node.Get<Ventana>()?.isOn ?? true) && esRespuesta(f) == correcta);
        return hueco is null || ficha is null ? null : Common.Jugada.Arrastrar(ficha.Node, hueco);
    }

    /// <summary>The move a child makes on the builder: the card first, then the next word (right) or another tile (wrong) onto the blank.</summary>
    public static Jugada? Construir(FormandoOraciones constructor, UOracion oracion, IReadOnlyList<UPalabra> opciones, bool correcta)
    {
        var carta = constructor.cartillaOracion;
        if (!carta.IsCara)
            return carta.Mostrado && carta.Dorso.RotationY == 0 ? Common.Jugada.Tocar(carta.Node) : null;
        if (constructor.layoutOpciones.Get<Ventana>() is { isOn: false })
            return null;
        var blanco = constructor.OracionContenedor.Children.LastOrDefault(n => n.Get<EspacioBlanco>() is not null);
        var fichas = constructor.PalabrasOpcionesContenedor.Children.Concat(constructor.PalabrasOpcionesContenedor2.Children)
            .Select(n => n.Get<DragPalabra>()).OfType<DragPalabra>().Where(f => f.Node.ActiveInHierarchy).ToList();
        if (blanco is null || fichas.Count == 0)
            return null;
        var colocadas = constructor.OracionContenedor.Children.Count(n => n.Get<PalabraOracion>() is not null);
        bool EsLaSiguiente(DragPalabra f) => colocadas < oracion.UPalabras.Count
            ? f.indiceArreglo < opciones.Count && opciones[f.indiceArreglo] == oracion.UPalabras[colocadas]
            : f.indiceArreglo == opciones.Count;
        var ficha = fichas.FirstOrDefault(f => EsLaSiguiente(f) == correcta) ?? fichas[0];
        return Common.Jugada.Arrastrar(ficha.Node, blanco);
    }

    static void Agregar(List<string> piezas, string texto)
    {
        if (texto.Length > 0)
            piezas.Add(texto);
    }
}
