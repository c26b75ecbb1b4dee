using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission1.Practica;

public sealed partial class M1Juego5Controlador
{
    const string RutinaParejas = "Parejas";

    /// <summary>Pair attempts until the board's four pairs are found; then the round is answered.</summary>
    IEnumerable<Wait> JugarParejas()
    {
        yield return Wait.Until(() => isJugando);
        while (parejasEncontradas < numLetrasParaJuego && !Finalizado)
        {
            letraVolteada = "";
            isJugandoPor1Pareja = true;
            HabilitarEventosJuego(true);
            IniciarInactividadUsuario();
            yield return Wait.While(() => isJugandoPor1Pareja && !Finalizado);
            FinInactividadUsuario();
            HabilitarEventosJuego(false);
            if (Finalizado)
                yield break;
            PararSonidos();
            var pareja = letraVolteada == cartillaVolteada2!.Caja().ULetra!.Escritura;
            if (pareja)
            {
                if (TomarPremio())
                {
                    Premiar(agregarMonedas, Ancla(true));
                    RegistrarEstadistica(true);
                }
                yield return Wait.Seconds(2);
                if (parejasEncontradas < numLetrasParaJuego - 1)
                    VozGana();
                parejasEncontradas++;
                continue;
            }

            Efecto(IdSonido.SFX_OtroIntento, IdSonido.SFX_N2OtroIntento);
            yield return Wait.Seconds(0.2);
            VozPierde();
            if (TomarPenalizacion())
            {
                TutorAlumno.AlumnoEnergia -= quitarEnergia;
                cuadroPuntaje.QuitarEnergia(quitarEnergia, Ancla(false));
                RegistrarEstadistica(false);
            }
            cartillaVolteada1!.Voltear(false);
            cartillaVolteada2!.Voltear(false);
            yield return Wait.Seconds(1);
        }
        HabilitarEventosJuego(true);
        Responder(true);
    }

    void OnSingleClick(Cartilla carta) => Escuchar(carta.Caja().ULetra);

    // Only a face-down card in an open attempt turns; a double tap on a face-up one must not lock the board.
    void OnDoubleClick(Cartilla carta)
    {
        if (carta.IsCara || !isJugandoPor1Pareja)
            return;
        IniciarInactividadUsuario();
        HabilitarEventosJuego(false);
    }

    void TerminaVoltear(Cartilla carta)
    {
        Game.Log.Message("Termino de voltear cartilla:" + letraVolteada);
        // A card turned back after a miss only brings the backs into step; it never counts.
        if (!carta.IsCara || !isJugandoPor1Pareja)
        {
            foreach (var dorso in cartillaOpciones.Where(c => !c.IsCara))
            {
                Game.Log.Message("REINICIANDO CARTILLA");
                dorso.ReiniciarMovimientoLatirDorso();
            }
            return;
        }
        var escritura = carta.Caja().ULetra!.Escritura;
        if (letraVolteada.Length == 0)
        {
            letraVolteada = escritura;
            cartillaVolteada1 = carta;
            Game.Log.Message("letraVolteada 1:" + escritura);
            HabilitarEventosJuego(true);
            return;
        }
        cartillaVolteada2 = carta;
        Game.Log.Message("letraVolteada 2:" + escritura);
        // A pair or a miss is owed as it is seen: the attempt pays it when it next runs, or charges it after its cue's pause, unless a way out taken first has.
        if (escritura != letraVolteada)
            AnunciarPenalizacion();
        else
        {
            AnunciarPremio();
            tableroCompleto = parejasEncontradas == numLetrasParaJuego - 1;
        }
        isJugandoPor1Pareja = false;
    }

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!isJugandoPor1Pareja)
            return null;
        var abajo = cartillaOpciones.Where(c => !c.IsCara && c.Mostrado).ToArray();
        if (abajo.Length == 0)
            return null;
        Cartilla? carta;
        if (letraVolteada.Length == 0)
            carta = correcta ? abajo[0] : abajo.FirstOrDefault(c => abajo.Count(o => Escritura(o) == Escritura(c)) == 2);
        else
            carta = abajo.FirstOrDefault(c => (Escritura(c) == letraVolteada) == correcta);
        return Jugada.Tocar((carta ?? abajo[0]).Node, doble: true);
    }

    static string Escritura(Cartilla carta) => carta.Caja().ULetra!.Escritura;
}
