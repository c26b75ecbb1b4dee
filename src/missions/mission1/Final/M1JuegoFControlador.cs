using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission1.Final;

/// <summary>
/// Mission 1's final map: ten steps, each won by one right round of a letter mini-game drawn
/// after the round's letters. The letter "h" never goes to the mini-games that say the hidden
/// letter (2 and 3), and the second generation has no mini-games 4 and 5.
/// </summary>
public sealed class M1JuegoFControlador : JuegoFinalMapa
{
    TutorAlumnoM1 alumno = null!;
    ULetra letraRespuesta = null!;
    ULetra[] letrasOpciones = [];

    public M1JuegoFControlador(IM1JuegoFinalMiniJuego[] miniJuegos)
        : base(Misiones.Mision1, victoriasPorPaso: 1)
    {
        iM1JuegoFinalMiniJuegos = miniJuegos;
        MiniJuegos = [.. miniJuegos.Cast<MiniJuegoBase>()];
    }

    public ATutorM1JF aTutorM1JF { get; private set; } = null!;

    /// <summary>The six mini-games in the order of the draw.</summary>
    public IM1JuegoFinalMiniJuego[] iM1JuegoFinalMiniJuegos { get; }

    protected override ITutorAlumno TutorAlumno => alumno;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M1JF_Presentacion;

    protected override string RutaVideoFinal => "Videos/Mision1VideoFinal.mp4";

    protected override IReadOnlyList<(double Espera, IdSonido? Voz)> VocesVideoFinal =>
        [(5, IdSonido.Voz_M1JF_Encontraste_Tesoro), (8.5, IdSonido.Voz_M1JF_Listo_proxima_mision)];

    protected override void CrearTutor()
    {
        aTutorM1JF = (ATutorM1JF)Gestor.AgenteTutor.ObtenerATutorJuego(mision, etapa, juego)!;
        aTutorM1JF.InicializarJuego(etapa);
        alumno = new TutorAlumnoM1(aTutorM1JF);
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        foreach (var miniJuego in iM1JuegoFinalMiniJuegos)
        {
            miniJuego.EventoFinJuego += FinMiniJuego;
            miniJuego.InicializarMinijuego(aTutorM1JF, cuadroPuntaje, agregarMonedas, quitarEnergia);
        }
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        foreach (var miniJuego in iM1JuegoFinalMiniJuegos)
            miniJuego.EventoFinJuego -= FinMiniJuego;
    }

    protected override void PrepararRonda() => (letraRespuesta, letrasOpciones) = aTutorM1JF.GenerarDatosMiniJuego();

    protected override bool PuedeSortear(int indice) =>
        !(indice is 1 or 2 && letraRespuesta.Escritura == "h") && !(indice is 3 or 4 && NuvaroV2);

    protected override void IniciarMiniJuego(int indice) => iM1JuegoFinalMiniJuegos[indice].IniciarJuego(letraRespuesta, letrasOpciones);

    void FinMiniJuego(ULetra letra, bool exito) => FinMiniJuego(exito);
}
