using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// Mission 5's final map: ten steps, each won after two right rounds, the last open early only
/// in the demo mode. A drawn round whose word has no picture becomes mini-game 3 (built from
/// syllables) on a fresh word; options without a picture send the round to mini-game 5.
/// </summary>
public sealed class M5JuegoFControlador() : JuegoFinalMapa(Misiones.Mision5, victoriasPorPaso: 2)
{
    public const int Pasos10 = 10;
    public const int MJ3 = 2, MJ5 = 4;

    IM5JuegoFinalMiniJuego[] iM5JuegoFinalMiniJuegos = [];
    PalabraGanadora? ganadora;

    public ITutorM5 aTutor { get; private set; } = null!;

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2JF_Presentacion;

    protected override string RutaVideoFinal => "Videos/Mision5VideoFinal.mp4";

    protected override IReadOnlyList<(double Espera, IdSonido? Voz)> VocesVideoFinal =>
        [(5.5, IdSonido.Voz_M3JF_Aprendiste_formar_Palabras), (8, IdSonido.Voz_M1JF_Listo_proxima_mision)];

    protected override void CrearTutor()
    {
        aTutor = Gestor.AgenteTutor.ObtenerATutorM5(mision, Etapas.Etapa5, Juegos.Juego1);
        aTutor.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        iM5JuegoFinalMiniJuegos =
        [
            Node.GetInChildren<M5JuegoFMJ1Controlador>()!,
            Node.GetInChildren<M5JuegoFMJ2Controlador>()!,
            Node.GetInChildren<M5JuegoFMJ3Controlador>()!,
            Node.GetInChildren<M5JuegoFMJ4Controlador>()!,
            Node.GetInChildren<M5JuegoFMJ5Controlador>()!,
        ];
        MiniJuegos = [.. iM5JuegoFinalMiniJuegos.Cast<MiniJuegoBase>()];
        ganadora = Node.GetInChildren<PalabraGanadora>();
    }

    /// <summary>Mission 5 asks for its map page at once, and again once the map's picture is in the cache.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        Game.Log.Message("energia alumno: " + aTutor.AlumnoEnergia);
        Game.Log.Message("energia minima: " + energiaMinimaParaJugar);
        Framework.Navigation.ScenePageController.Instance(Game).EsperarEIrEscenaPagina(null, App.Gestor.NombresEscena.PageJuego, 0);
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        foreach (var miniJuego in iM5JuegoFinalMiniJuegos)
        {
            miniJuego.EventoFinJuego += FinMiniJuego;
            miniJuego.InicializarMinijuego(aTutor, cuadroPuntaje, agregarMonedas, quitarEnergia);
        }
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        foreach (var miniJuego in iM5JuegoFinalMiniJuegos)
            miniJuego.EventoFinJuego -= FinMiniJuego;
    }

    protected override void IniciarMiniJuego(int indice)
    {
        if (indice != MJ3)
        {
            var (palabra, opciones) = aTutor.GenerarDatosMiniJuego();
            if (palabra is { TieneFigura: true })
            {
                if (opciones is { Length: > 0 } && opciones.Any(o => !o.TieneFigura))
                    indice = MJ5;
                ultimoMiniJuegoJugado = indice;
                EscribirGanadora(palabra);
                iM5JuegoFinalMiniJuegos[indice].IniciarJuego(palabra, opciones, null);
                return;
            }
        }
        ultimoMiniJuegoJugado = MJ3;
        var (construir, silabas) = aTutor.GenerarDatosMiniJuegoPalabraSilaba();
        EscribirGanadora(construir!);
        iM5JuegoFinalMiniJuegos[MJ3].IniciarJuego(construir!, null, silabas);
    }

    /// <summary>The win dialog's word, and its picture whenever the word has one.</summary>
    void EscribirGanadora(UPalabra palabra) => ganadora?.Escribir(palabra, palabra.TieneFigura ? TutorPalabrasM5.Carpeta + palabra.NombreFuente : null);
}
