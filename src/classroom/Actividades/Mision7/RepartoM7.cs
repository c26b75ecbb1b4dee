using System.Numerics;
using Nuvaro.Classroom.Controles;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Actividades.Mision7;

/// <summary>
/// How mission 7's stage is shared between the item list and the presentation under it. The
/// list shows whole rows of its cells, three of words or two of sentences, so that no row is
/// cut; the presentation takes the rest, and the sentence reader is scaled to the room it is
/// left. The sentence tab switches between the two shares.
/// </summary>
public sealed class RepartoM7 : Component
{
    public const float AltoTabs = 56, Hueco = 10, Borde = 8, HuecoCeldas = 8;

    /// <summary>The tab of the sentences, the fourth stage.</summary>
    const int TabOraciones = 3;

    public required MenuTabsBotones Tabs { get; init; }

    public required Node AreaTabla { get; init; }

    public required Node Presentacion { get; init; }

    public required Node AreaPalabra { get; init; }

    public required Node Lector { get; init; }

    /// <summary>The picture's box at the right, at most its side and never taller than the presentation.</summary>
    public required Node AreaImagen { get; init; }

    public required float LadoFigura { get; init; }

    /// <summary>The height the title board takes above the word board.</summary>
    public const float AltoTitulo = 84;

    /// <summary>The list's height for whole rows of word or of sentence cells, with its border.</summary>
    public static float AltoLista(bool oraciones)
    {
        var (filas, celda) = oraciones ? (2, ZPAM7Controlador.CeldaOracion) : (3, ZPAM7Controlador.CeldaPalabra);
        return filas * (celda.Y + HuecoCeldas) - HuecoCeldas + 2 * Borde;
    }

    /// <summary>Lays the stage out for the sentences or for the words.</summary>
    public void Repartir(bool oraciones)
    {
        var escenario = Node.Size;
        var lista = AltoLista(oraciones);
        var alto = escenario.Y - AltoTabs - lista - 2 * Hueco;
        AreaTabla.Size = new(escenario.X, lista);
        AreaTabla.Position = new(0, -AltoTabs - Hueco - lista / 2);
        Presentacion.Size = new(escenario.X, alto);
        Presentacion.Position = new(0, alto / 2);
        AreaPalabra.Size = AreaPalabra.Size with { Y = alto - AltoTitulo };
        AreaPalabra.Position = AreaPalabra.Position with { Y = (alto - AltoTitulo) / 2 };
        // A word's picture stands beside its boards; a sentence's would cover the sentence's end,
        // so it stands above, in the list's margin beside the centred sentence cells.
        var lado = oraciones
            ? MathF.Min(LadoFigura, MathF.Min(lista - 2 * Borde, (escenario.X - ZPAM7Controlador.CeldaOracion.X) / 2 - 2 * Borde))
            : MathF.Min(LadoFigura, alto);
        AreaImagen.Size = new(lado, lado);
        AreaImagen.Position = new(-lado / 2 - (oraciones ? Borde : 0), oraciones ? alto / 2 + Hueco + lista / 2 : 0);
        Lector.Scale = new Vector2(MathF.Min(1, MathF.Min(escenario.X / Lector.Size.X, alto / Lector.Size.Y)));
    }

    protected override void OnEnable() => Tabs.OnChangeTab += CambioDeTab;

    protected override void OnDisable() => Tabs.OnChangeTab -= CambioDeTab;

    void CambioDeTab(int indice) => Repartir(indice == TabOraciones);
}
