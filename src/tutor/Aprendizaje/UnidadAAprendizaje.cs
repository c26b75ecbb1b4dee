using System.Globalization;

namespace Nuvaro.Tutor;

/// <summary>The statistics of one learning unit; stored field by field under these names.</summary>
public sealed class UnidadAAprendizaje
{
    public UnidadAAprendizaje()
    {
    }

    public UnidadAAprendizaje(int nEnsenanzas, int nPracticas, float porcentajeAcierto, float nivelAprendizaje)
    {
        NEnsenanzas = nEnsenanzas;
        NPracticas = nPracticas;
        PorcentajeAcierto = porcentajeAcierto;
        NivelAprendizaje = nivelAprendizaje;
    }

    public int NEnsenanzas { get; set; }

    public int NPracticas { get; set; }

    /// <summary>Running mean of right answers, 0 to 1.</summary>
    public float PorcentajeAcierto { get; set; }

    /// <summary>Higher means the unit needs more work; a new unit starts at 20.</summary>
    public float NivelAprendizaje { get; set; } = 20;

    public void AgregarEnsenanza() => NEnsenanzas++;

    /// <summary>Reads each stored statistic as the sane value nearest to it (counts from 0, a rate of 0 to 1, a level the formula can give), logging what it puts right.</summary>
    internal void Sanear(string unidad, Action<string> log)
    {
        NEnsenanzas = ValorAlmacenado.Cuenta(NEnsenanzas, unidad + "." + nameof(NEnsenanzas), log);
        NPracticas = ValorAlmacenado.Cuenta(NPracticas, unidad + "." + nameof(NPracticas), log);
        PorcentajeAcierto = ValorAlmacenado.Entre(PorcentajeAcierto, 0, 1, 0, unidad + "." + nameof(PorcentajeAcierto), log);
        NivelAprendizaje = ValorAlmacenado.Entre(NivelAprendizaje, 0, AlgoritmoAprendizaje.NivelMaximo, 20, unidad + "." + nameof(NivelAprendizaje), log);
    }

    // The level counts a teaching only from the next practice on.
    public void AgregarPractica(bool acierto)
    {
        var p = ((acierto ? 1f : 0f) + (PorcentajeAcierto * NPracticas)) / (NPracticas + 1);
        NPracticas++;
        PorcentajeAcierto = p;
        NivelAprendizaje = (float)AlgoritmoAprendizaje.NivelAprendizaje(NEnsenanzas, p);
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"\nNumEnsenanzas:{NEnsenanzas}\nNumPracticadas:{NPracticas}\nPorcentajeAcierto:{PorcentajeAcierto}\nNivelAprendizaje*** :{NivelAprendizaje}");
}
