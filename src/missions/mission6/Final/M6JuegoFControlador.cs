using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission6;

/// <summary>
/// Mission 6's final map: ten steps, each won after two right rounds, drawn among six
/// mini-games, the last step open early only in the demo mode. Mini-game 6 asks a syllable; a
/// word without a picture becomes mini-game 3 on a fresh word, options without one mini-game 5.
/// </summary>
public sealed class M6JuegoFControlador() : JuegoFinalMapa(Misiones.Mision6, victoriasPorPaso: 2)
{
    public const int Pasos10 = 10;
    public const int MJ3 = 2, MJ5 = 4, MJ6 = 5;

    IM6JuegoFinalMiniJuego[] iM6JuegoFinalMiniJuegos = [];
    PalabraGanadora? ganadora;

    public ITutorM6 aTutor { get; private set; } = null!;

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2JF_Presentacion;

    protected override string RutaVideoFinal => "Videos/Mision6VideoFinal.mp4";

    protected override IReadOnlyList<(double Espera, IdSonido? Voz)> VocesVideoFinal =>
        [(5.5, IdSonido.Voz_M6JF_Aprendiste_sil_trabadas), (8, IdSonido.Voz_M1JF_Listo_proxima_mision)];

    protected override void CrearTutor()
    {
        aTutor = Gestor.AgenteTutor.ObtenerATutorM6(mision, Etapas.Etapa5, Juegos.Juego1);
        aTutor.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        iM6JuegoFinalMiniJuegos =
        [
            Node.GetInChildren<M6JuegoFMJ1Controlador>()!,
            Node.GetInChildren<M6JuegoFMJ2Controlador>()!,
            Node.GetInChildren<M6JuegoFMJ3Controlador>()!,
            Node.GetInChildren<M6JuegoFMJ4Controlador>()!,
            Node.GetInChildren<M6JuegoFMJ5Controlador>()!,
            Node.GetInChildren<M6JuegoFMJ6Controlador>()!,
        ];
        MiniJuegos = [.. iM6JuegoFinalMiniJuegos.Cast<MiniJuegoBase>()];
        ganadora = Node.GetInChildren<PalabraGanadora>();
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        foreach (var miniJuego in iM6JuegoFinalMiniJuegos)
        {
            miniJuego.EventoFinJuego += FinMiniJuego;
            miniJuego.InicializarMinijuego(aTutor, cuadroPuntaje, agregarMonedas, quitarEnergia);
        }
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        foreach (var miniJuego in iM6JuegoFinalMiniJuegos)
            miniJuego.EventoFinJuego -= FinMiniJuego;
    }

    protected override void IniciarMiniJuego(int indice)
    {
        if (indice == MJ6)
        {
            var (silaba, silabas) = aTutor.GenerarDatosMiniJuegoSilaba();
            ganadora?.EscribirTexto(silaba!.Escritura);
            iM6JuegoFinalMiniJuegos[MJ6].IniciarJuego(null, null, silaba, silabas);
            return;
        }
        if (indice != MJ3)
        {
            var (palabra, opciones) = aTutor.GenerarDatosMiniJuegoPalabra();
            if (palabra is { TieneFigura: true })
            {
                if (opciones is { Length: > 0 } && opciones.Any(o => !o.TieneFigura))
                    indice = MJ5;
                ultimoMiniJuegoJugado = indice;
                EscribirGanadora(palabra);
                iM6JuegoFinalMiniJuegos[indice].IniciarJuego(palabra, opciones, null, null);
                return;
            }
        }
        ultimoMiniJuegoJugado = MJ3;
        var (construir, fichas) = aTutor.GenerarDatosMiniJuegoPalabraSilaba();
        Game.Log.Message($"MJ {indice + 1}: {construir!.Escritura} {string.Join(' ', fichas!.Select(s => s.Escritura))}");
        EscribirGanadora(construir);
        iM6JuegoFinalMiniJuegos[MJ3].IniciarJuego(construir, null, null, fichas);
    }

    /// <summary>The win dialog's word, and its picture whenever the word has one.</summary>
    void EscribirGanadora(UPalabra palabra) => ganadora?.Escribir(palabra, palabra.TieneFigura ? TutorPalabrasM6.Carpeta + palabra.NombreFuente : null);
}
