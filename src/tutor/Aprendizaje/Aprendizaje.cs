namespace Nuvaro.Tutor;

/// <summary>
/// What every mission's learning record keeps besides its unit maps; stored field by field
/// under these names, the unit maps after them.
/// </summary>
public abstract class Aprendizaje
{
    /// <summary>Practice answers recorded in the mission, all units together.</summary>
    public int NPracticasT { get; set; }

    /// <summary>Running mean of right answers over those practices, 0 to 1.</summary>
    public float PorcentajeAciertoT { get; set; }

    /// <summary>The final game's score: its percentage of right answers.</summary>
    public float PruebaFinal { get; set; }

    /// <summary>Seconds of play in the mission's games.</summary>
    public float TiempoTotalUso { get; set; }

    /// <summary>"yyMMdd": the creation date, then the date of the last stamp.</summary>
    public string? UltimaActualizacion { get; set; }

    /// <summary>
    /// Takes a record read from storage over to the catalogue's units, each stored number read as
    /// the sane value nearest to it (and logged); a no-op once done.
    /// </summary>
    public void Vincular(ContextoAprendizaje contexto)
    {
        var registro = GetType().Name + ".";
        NPracticasT = ValorAlmacenado.Cuenta(NPracticasT, registro + nameof(NPracticasT), contexto.Log);
        PorcentajeAciertoT = ValorAlmacenado.Entre(PorcentajeAciertoT, 0, 1, 0, registro + nameof(PorcentajeAciertoT), contexto.Log);
        PruebaFinal = ValorAlmacenado.Entre(PruebaFinal, 0, 100, 0, registro + nameof(PruebaFinal), contexto.Log);
        TiempoTotalUso = ValorAlmacenado.NoNegativo(TiempoTotalUso, registro + nameof(TiempoTotalUso), contexto.Log);
        VincularContenido(contexto);
    }

    // Totals come first, so they count even for a unit the record cannot find.
    protected void AgregarTotal(bool acierto)
    {
        PorcentajeAciertoT = ((acierto ? 1f : 0f) + (PorcentajeAciertoT * NPracticasT)) / (NPracticasT + 1);
        NPracticasT++;
    }

    /// <summary>Takes the unit maps read from storage over to the catalogue's units, and keeps what else the record needs of the context; a no-op once done.</summary>
    protected abstract void VincularContenido(ContextoAprendizaje contexto);

    protected static MapaAprendizaje<T> Requerido<T>(MapaAprendizaje<T>? mapa)
        where T : notnull =>
        mapa ?? throw new InvalidOperationException("The learning record has no unit map.");

    /// <summary>The units at or below the stage, neediest first; equal levels keep the map's order.</summary>
    private protected static List<T> ListaAAprender<T>(MapaAprendizaje<T> mapa, int cantidad, Content.Etapas etapa, Func<T, Content.Etapas> etapaDe)
        where T : notnull =>
        mapa.Unidades
            .OrderByDescending(p => p.Value.NivelAprendizaje)
            .Select(p => p.Key)
            .Where(u => etapaDe(u) <= etapa)
            .Take(cantidad < 0 ? int.MaxValue : cantidad)
            .ToList();
}
