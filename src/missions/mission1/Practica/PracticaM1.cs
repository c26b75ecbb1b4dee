using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Boxes;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>
/// What mission 1's practice games share on the practice skeleton: their tutor, taken for the
/// game and stage and started with the tuning row's right answers, and a letter said on a tap.
/// </summary>
public abstract class PracticaM1<TTutor> : JuegoPractica
    where TTutor : ATutorM1Base
{
    TutorAlumnoM1 alumno = null!;

    protected PracticaM1(Juegos juego)
        : base(Misiones.Mision1, juego)
    {
    }

    protected TTutor Tutor { get; private set; } = null!;

    /// <summary>The box of the win message, which shows the round's answer (in the games that have one).</summary>
    public CajaLetra? CajaLetraGana { get; private set; }

    protected override ITutorAlumno TutorAlumno => alumno;

    protected override bool HayMasMiniJuegos => Tutor.HayMasMiniJuegos;

    protected override void CrearTutor(int cantidadDeJugadas)
    {
        CajaLetraGana = DialogoGanaConLetra.En(Node);
        Tutor = (TTutor)Gestor.AgenteTutor.ObtenerATutorJuego(mision, etapa, juego)!;
        Tutor.InicializarJuego(etapa, juego, cantidadDeJugadas);
        alumno = new TutorAlumnoM1(Tutor);
    }

    /// <summary>A tap that only says a letter: the child is still thinking, so the idle wait starts again.</summary>
    protected void Escuchar(ULetra? letra)
    {
        IniciarInactividadUsuario();
        PararSonidos();
        letra?.ReproducirLetra(this);
    }

    /// <summary>Shows the answer in the main box and each option in its box; returns the option box that holds the answer.</summary>
    protected static CajaLetra Llenar(CajaLetra principal, CajaLetra[] cajas, ULetra respuesta, ULetra[] opciones)
    {
        principal.ULetra = respuesta;
        for (var i = 0; i < cajas.Length; i++)
            cajas[i].ULetra = opciones[i];
        return cajas.First(c => c.ULetra == respuesta);
    }
}
