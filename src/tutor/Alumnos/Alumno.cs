using System.Globalization;

namespace Nuvaro.Tutor;

/// <summary>
/// The learner record: everything kept about one child between sessions. One object is shared by
/// the signed-in account and the tutors, which write into it; every public property is stored
/// under its own name. Learning records are made on first request, once the record has been
/// given the running game's catalogue with <see cref="Vincular"/>.
/// </summary>
public sealed class Alumno
{
    private readonly Lock cerrojo = new();
    private readonly Aprendizaje?[] aprendizajes = new Aprendizaje?[7];
    private ContextoAprendizaje? contexto;

    /// <summary>For the storage reader: every property at its zero value.</summary>
    public Alumno()
    {
    }

    internal Alumno(
        string userId,
        string avatarId,
        bool sexoMasc,
        List<string> premiosEspeciales,
        List<string> premiosComprados,
        List<string> premiosEspecialesN2,
        List<string> premiosCompradosN2,
        int monedas,
        int energia,
        int mision,
        int etapa,
        int juego,
        bool esPrimeraVezJuego,
        bool esPrimeraVezM1J0)
    {
        (UserId, AvatarID, SexoMasc) = (userId, avatarId, sexoMasc);
        (PremiosEspeciales, PremiosComprados, PremiosEspecialesN2, PremiosCompradosN2) = (premiosEspeciales, premiosComprados, premiosEspecialesN2, premiosCompradosN2);
        (Monedas, Energia) = (monedas, energia);
        (MisionActual, EtapaActual, JuegoActual) = (mision, etapa, juego);
        (EsPrimeraVezJuego, EsPrimeraVezM1J0) = (esPrimeraVezJuego, esPrimeraVezM1J0);
    }

    public string? UserId { get; set; }

    /// <summary>"-1" while no avatar has been chosen.</summary>
    public string? AvatarID { get; set; }

    public bool SexoMasc { get; set; }

    public List<string>? PremiosEspeciales { get; set; }

    public List<string>? PremiosEspecialesN2 { get; set; }

    public List<string>? PremiosComprados { get; set; }

    public List<string>? PremiosCompradosN2 { get; set; }

    public List<string>? EvaluacionIDs { get; set; }

    /// <summary>Seconds of play gathered since the last transfer to the classroom.</summary>
    public float LastDayTimeUse { get; set; }

    public Timestamp LastDayForTimeUse { get; set; }

    // Reading gives null for a mission never touched; assigning null keeps what there is.
    public AprendizajeM1? AprendizajeM1v2 { get => Leer<AprendizajeM1>(1); set => Asignar(1, value); }

    public AprendizajeM2? AprendizajeM2v2 { get => Leer<AprendizajeM2>(2); set => Asignar(2, value); }

    public AprendizajeM3? AprendizajeM3v2 { get => Leer<AprendizajeM3>(3); set => Asignar(3, value); }

    public AprendizajeM4? AprendizajeM4v2 { get => Leer<AprendizajeM4>(4); set => Asignar(4, value); }

    public AprendizajeM5? AprendizajeM5v2 { get => Leer<AprendizajeM5>(5); set => Asignar(5, value); }

    public AprendizajeM6? AprendizajeM6v2 { get => Leer<AprendizajeM6>(6); set => Asignar(6, value); }

    public AprendizajeM7? AprendizajeM7v2 { get => Leer<AprendizajeM7>(7); set => Asignar(7, value); }

    public int Monedas { get; set; }

    public int Energia { get; set; }

    public int MisionActual { get; set; }

    public int EtapaActual { get; set; }

    /// <summary>The newest unlocked game; advances give 1 to 5, never the recharge game.</summary>
    public int JuegoActual { get; set; }

    public bool EsPrimeraVezJuego { get; set; }

    public bool EsPrimeraVezM1J0 { get; set; }

    public bool EsPrimeraVezM2J0 { get; set; }

    /// <summary>
    /// Gives the record the catalogue its learning records count, and binds those read from
    /// storage; the play time and its last move, as every stored number of the learning records,
    /// read as the sane value nearest to what was stored, and what is put right is logged.
    /// </summary>
    public void Vincular(ContextoAprendizaje contextoAprendizaje)
    {
        lock (cerrojo)
        {
            contexto = contextoAprendizaje;
            LastDayTimeUse = ValorAlmacenado.NoNegativo(LastDayTimeUse, "Alumno." + nameof(LastDayTimeUse), contexto.Log);
            LastDayForTimeUse = ValorAlmacenado.Sano(LastDayForTimeUse, LastDayForTimeUse.EnCalendario(), "Alumno." + nameof(LastDayForTimeUse), contexto.Log);
            foreach (var aprendizaje in aprendizajes)
            {
                aprendizaje?.Vincular(contextoAprendizaje);
            }
        }
    }

    public AprendizajeM1 GetAprendizajeM1() => Obtener(1, AprendizajeM1.Nuevo);

    public AprendizajeM2 GetAprendizajeM2() => Obtener(2, AprendizajeM2.Nuevo);

    public AprendizajeM3 GetAprendizajeM3() => Obtener(3, AprendizajeM3.Nuevo);

    public AprendizajeM4 GetAprendizajeM4() => Obtener(4, AprendizajeM4.Nuevo);

    public AprendizajeM5 GetAprendizajeM5() => Obtener(5, AprendizajeM5.Nuevo);

    public AprendizajeM6 GetAprendizajeM6() => Obtener(6, AprendizajeM6.Nuevo);

    public AprendizajeM7 GetAprendizajeM7() => Obtener(7, AprendizajeM7.Nuevo);

    // Whether the mission has a learning record, without making one.
    public bool FueCreadoAprendizajeM1() => Leer<Aprendizaje>(1) is not null;

    public bool FueCreadoAprendizajeM2() => Leer<Aprendizaje>(2) is not null;

    public bool FueCreadoAprendizajeM3() => Leer<Aprendizaje>(3) is not null;

    public bool FueCreadoAprendizajeM4() => Leer<Aprendizaje>(4) is not null;

    public bool FueCreadoAprendizajeM5() => Leer<Aprendizaje>(5) is not null;

    public bool FueCreadoAprendizajeM6() => Leer<Aprendizaje>(6) is not null;

    public bool FueCreadoAprendizajeM7() => Leer<Aprendizaje>(7) is not null;

    /// <summary>Whether the named game is the newest unlocked one.</summary>
    public bool EsUltimoNuevo(int mision, int etapa, int juego)
    {
        Registrar(string.Create(CultureInfo.InvariantCulture, $"M:{mision} e:{etapa} j:{juego}"));
        Registrar(string.Create(CultureInfo.InvariantCulture, $"M:{MisionActual} e:{EtapaActual} j:{JuegoActual}"));
        return mision == MisionActual && etapa == EtapaActual && juego == JuegoActual;
    }

    public void SetJuegoActual(int mision, int etapa, int juego)
    {
        Registrar(string.Create(CultureInfo.InvariantCulture, $"SEt Juego Actual M:{mision} e:{etapa} j:{juego}"));
        (MisionActual, EtapaActual, JuegoActual) = (mision, etapa, juego);
    }

    /// <summary>The child has just reached this stage and not played in it yet: its recharge game is on a first visit.</summary>
    public bool EsPrimeraRecarga(int mision, int etapa) =>
        mision == MisionActual && etapa == EtapaActual && JuegoActual == 1 && EsPrimeraVezJuego;

    private T? Leer<T>(int mision)
        where T : Aprendizaje
    {
        lock (cerrojo)
        {
            return (T?)aprendizajes[mision - 1];
        }
    }

    private void Asignar(int mision, Aprendizaje? aprendizaje)
    {
        if (aprendizaje is null)
        {
            return;
        }

        lock (cerrojo)
        {
            aprendizajes[mision - 1] = aprendizaje;
            if (contexto is not null)
            {
                aprendizaje.Vincular(contexto);
            }
        }
    }

    private T Obtener<T>(int mision, Func<ContextoAprendizaje, T> nuevo)
        where T : Aprendizaje
    {
        lock (cerrojo)
        {
            var listo = contexto ?? throw new InvalidOperationException("The learner record has not been given the catalogue yet.");
            return (T)(aprendizajes[mision - 1] ??= nuevo(listo));
        }
    }

    private void Registrar(string linea) => contexto?.Log(linea);
}
