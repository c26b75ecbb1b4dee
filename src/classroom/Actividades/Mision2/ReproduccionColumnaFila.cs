using Nuvaro.Widgets.Boxes;

namespace Nuvaro.Classroom.Actividades.Mision2;

/// <summary>A row or column of the table being played: whether it is on, the position in it and its boxes.</summary>
public sealed class ReproduccionColumnaFila
{
    public bool EstaReproduciendoLista { get; set; }

    public int IndiceListaColumnaFila { get; set; }

    public IReadOnlyList<CajaLetra> Lista { get; set; } = [];
}
