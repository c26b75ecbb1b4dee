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
public sealed class M6JuegoFControlador() : JuegoFinalPalabras(Misiones.Mision6)
{
    public const int MJ6 = 5;

    public ITutorM6 aTutor { get; private set; } = null!;

    /// <summary>The six mini-games in the order of the draw, as the contract shows them.</summary>
    public IM6JuegoFinalMiniJuego[] iM6JuegoFinalMiniJuegos => [.. MiniJuegos.Cast<IM6JuegoFinalMiniJuego>()];

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override string CarpetaFiguras => TutorPalabrasM6.Carpeta;

    protected override string RutaVideoFinal => "Videos/Mision6VideoFinal.mp4";

    protected override IReadOnlyList<(double Espera, IdSonido? Voz)> VocesVideoFinal =>
        [(5.5, IdSonido.Voz_M6JF_Aprendiste_sil_trabadas), (8, IdSonido.Voz_M1JF_Listo_proxima_mision)];

    protected override void CrearTutor()
    {
        aTutor = Gestor.AgenteTutor.ObtenerATutorM6(mision, Etapas.Etapa5, Juegos.Juego1);
        aTutor.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, true);
    }

    protected override void Conectar(int indice, bool conectar)
    {
        var contrato = iM6JuegoFinalMiniJuegos[indice];
        if (!conectar)
        {
            contrato.EventoFinJuego -= FinMiniJuego;
            return;
        }
        contrato.EventoFinJuego += FinMiniJuego;
        contrato.InicializarMinijuego(aTutor, cuadroPuntaje, agregarMonedas, quitarEnergia);
    }

    protected override void IniciarMiniJuego(int indice)
    {
        var miniJuegos = iM6JuegoFinalMiniJuegos;
        if (indice == MJ6)
        {
            var (silaba, silabas) = aTutor.GenerarDatosMiniJuegoSilaba();
            EscribirGanadora(silaba!);
            miniJuegos[MJ6].IniciarJuego(null, null, silaba, silabas);
            return;
        }
        SorteoPalabra.Iniciar(indice, MJ3, MJ5, aTutor.GenerarDatosMiniJuegoPalabra, aTutor.GenerarDatosMiniJuegoPalabraSilaba, (elegido, palabra, opciones, fichas) =>
        {
            ultimoMiniJuegoJugado = elegido;
            if (fichas is not null)
                Game.Log.Message($"MJ {indice + 1}: {palabra.Escritura} {string.Join(' ', fichas.Select(s => s.Escritura))}");
            EscribirGanadora(palabra);
            miniJuegos[elegido].IniciarJuego(palabra, opciones, null, fichas);
        });
    }
}
