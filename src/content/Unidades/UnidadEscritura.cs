using System.Globalization;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Content;

/// <summary>
/// A learning unit: made once by the content loaders and shared by every game, compared by
/// identity. Only the playback state changes after loading.
/// </summary>
public abstract partial class UnidadEscritura : IUnidadEscritura
{
    private readonly List<Misiones>? mision;

    /// <param name="nombreSonido">The unit's clip in the sound list; null for a unit without one.</param>
    private protected UnidadEscritura(
        string escritura,
        string nombreFuente,
        string? nombreSonido,
        Misiones mision,
        Etapas etapa,
        IReadOnlyList<IUnidadEscritura>? unidadesE)
    {
        Escritura = escritura;
        NombreFuente = nombreFuente;
        if (nombreSonido is not null)
        {
            Sonido = nombreSonido.ToEnum<IdSonido>();
            NombreSonido = nombreSonido;
        }

        this.mision = mision == Misiones.Ninguno ? null : [mision];
        Etapa = etapa;
        UnidadesE = unidadesE;
    }

    /// <summary>The one-letter prefixes of unit ids.</summary>
    public enum TipoUEscrituraId
    {
        L,
        S,
        P,
        O,
    }

    public string Escritura { get; }

    /// <summary>The unit's own clip; value 0 when it has none (see <see cref="NombreSonido"/>).</summary>
    public IdSonido Sonido { get; }

    /// <summary>
    /// The clip's name in the sound list ("LET_GU", "SIL_GU"), which is also the key its voice is
    /// stored under; null for a unit without a clip. Asset keys alone collide between kinds.
    /// </summary>
    public string? NombreSonido { get; }

    /// <summary>The asset key: suffix of the clip name and of picture keys.</summary>
    public string NombreFuente { get; }

    /// <summary>The missions whose tables hold the unit; null for letters and units of no mission.</summary>
    public IReadOnlyList<Misiones>? Mision => mision;

    /// <summary>The stage within the first table that made the unit.</summary>
    public Etapas Etapa { get; }

    public IReadOnlyList<IUnidadEscritura>? UnidadesE { get; }

    /// <summary>True from the start of a playback run to its end.</summary>
    public bool EstaReproduciendoSonido { get; internal set; }

    public EstadoReproduccionMultimedia EstadoReproduccionSonido { get; private set; }

    public abstract TipoUEscrituraId Tipo { get; }

    /// <summary>The numeric value of the unit's key, as carried in its id.</summary>
    public abstract int ValorClave { get; }

    public string GetId() => Tipo.ToString() + ValorClave.ToString(CultureInfo.InvariantCulture);

    /// <summary>The id of any unit; empty for a kind that has none.</summary>
    public static string GetId(IUnidadEscritura unidad) => unidad is UnidadEscritura u ? u.GetId() : "";

    // Playback state is set down the sub-units; a running playback reacts at its next pause step.
    public void PlayReproduccion() => CambiarEstado(EstadoReproduccionMultimedia.Play);

    public void PauseReproduccion() => CambiarEstado(EstadoReproduccionMultimedia.Pause);

    public void StopReproduccion() => CambiarEstado(EstadoReproduccionMultimedia.Stop);

    public bool EsSemejante(IUnidadEscritura otra) =>
        EsSemejanteFoneticamente(otra) || EsSemejanteGramaticalmente(otra);

    public bool EsSemejanteFoneticamente(IUnidadEscritura otra) => Semejante(otra, fonetica: true);

    public bool EsSemejanteGramaticalmente(IUnidadEscritura otra) => Semejante(otra, fonetica: false);

    public override string ToString() => Escritura;

    internal void AgregarMision(Misiones otra) => mision?.Add(otra);

    private bool Semejante(IUnidadEscritura otra, bool fonetica)
    {
        if (otra.GetType() != GetType())
        {
            return false;
        }

        return (this, otra) switch
        {
            (ULetra a, ULetra b) => Semejanzas.Letras(a.Letra, b.Letra, fonetica),
            (USilaba a, USilaba b) => Semejanzas.Silabas(a.Silaba, b.Silaba, fonetica),
            _ => SubUnidadesSemejantes(otra, fonetica),
        };
    }

    private bool SubUnidadesSemejantes(IUnidadEscritura otra, bool fonetica)
    {
        var propias = UnidadesE ?? [];
        var ajenas = otra.UnidadesE ?? [];
        if (propias.Count != ajenas.Count)
        {
            return false;
        }

        for (var i = 0; i < propias.Count; i++)
        {
            var parecida = fonetica
                ? propias[i].EsSemejanteFoneticamente(ajenas[i])
                : propias[i].EsSemejanteGramaticalmente(ajenas[i]);
            if (!parecida)
            {
                return false;
            }
        }

        return true;
    }

    private void CambiarEstado(EstadoReproduccionMultimedia estado)
    {
        EstadoReproduccionSonido = estado;
        foreach (var sub in UnidadesE ?? [])
        {
            switch (estado)
            {
                case EstadoReproduccionMultimedia.Play:
                    sub.PlayReproduccion();
                    break;
                case EstadoReproduccionMultimedia.Pause:
                    sub.PauseReproduccion();
                    break;
                default:
                    sub.StopReproduccion();
                    break;
            }
        }
    }
}
