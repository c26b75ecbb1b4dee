/*
 * Runs the recharge game in which the learner watches one film per letter. OnCreate fixes the
 * number of passes, wraps the tutor and finds the scene's widgets; OnStart then reads the
 * learner's energy, has InicioTodasLasLetras build one box per letter and starts FlujoDelJuego.
 * That routine presents the game and then only polls each frame, so play is steered through shared
 * flags: isJugando keeps it alive, terminoCiclo brings up the closing modal and Finalizado cuts it
 * short. OnCreate must run before OnStart, because the energy step divides by the pass count and
 * every learner value is read through alumno.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Video;
using Nuvaro.Framework.Lists;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Missions.Mission1;

/// <summary>
/// Mission 1's recharge: the stage's letters in a paged row, each letter's articulation film
/// played in turn. Every film watched to its end in play mode teaches its letter and adds a
/// step to the energy shown; after the row's passes the learner's energy becomes the maximum.
/// </summary>
public sealed partial class M1Juego0Controlador() : JuegoRecarga(Misiones.Mision1)
{
    /// <summary>The fixed divisor of the energy step, whatever the number of letters.</summary>
    public const int DivisorEnergia = 27;

    public const float LadoCaja = 215;

    ATutorM1J0 aTutorM1J0 = null!;
    TutorAlumnoM1 alumno = null!;
    int indiceReproduciendo = -1;
    int indiceTerminado = -1;

    public ScrollObjsDinamico scrollObjsDinamico { get; private set; } = null!;

    public Node ContenedorCajaLetra { get; private set; } = null!;

    public ReproductorVideoLetra reproductorVideoLetra { get; private set; } = null!;

    public Cartilla cartilla { get; private set; } = null!;

    public List<CajaLetra> todasCajas { get; } = [];

    public ULetra[] todasULetras { get; private set; } = [];

    public bool terminoCiclo { get; private set; }

    /// <summary>The next press of play/pause or back first turns the card over the film face up.</summary>
    public bool voltearCartilla1Vez { get; private set; } = true;

    public int cantidadRepeticionesDeCiclo { get; private set; }

    public int repeticionDeCiclo { get; private set; }

    /// <summary>The film cut: 0 the long one (first generation), 1 the short one.</summary>
    public int tipoReproduccionVideo { get; private set; }

    protected override ITutorAlumno TutorAlumno => alumno;

    protected override IdSonido VozSalirConEnergiaLlena => IdSonido.Voz_J_Seguro_quieres_salir;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A reduced grade ignores the settings table: two passes in Etapa1 and one in any other
        // stage. Other grades read the count for this mission and stage. The count must not be
        // zero, since InicioTodasLasLetras divides by it.
        cantidadRepeticionesDeCiclo = EsGradoReducido
            ? (etapa == Etapas.Etapa1 ? 2 : 1)
            : Gestor.JuegosRecargaSettings[mision][etapa].CantidadRepeticionesLlenarEnergia;
        aTutorM1J0 = (ATutorM1J0)Gestor.AgenteTutor.ObtenerATutorJuego(mision, etapa, juego)!;
        aTutorM1J0.InicializarJuego(etapa, juego, 0);
        // TutorAlumno returns this field, so nothing may read the learner's coins, energy or
        // avatar before this point.
        alumno = new TutorAlumnoM1(aTutorM1J0);
        scrollObjsDinamico = Node.Find(NombreLista)!.Require<ScrollObjsDinamico>();
        ContenedorCajaLetra = Node.Find(NombreContenedor)!;
        reproductorVideoLetra = Node.GetInChildren<ReproductorVideoLetra>()!;
        cartilla = Node.Find(NombreCartilla)!.Require<Cartilla>();
    }

    protected override void OnStart()
    {
        EnergiaAcumulada = TutorAlumno.AlumnoEnergia;
        cuadroPuntaje.EstablecerDatosIniciales(TutorAlumno.AlumnoMonedas, EnergiaMostrada, TutorAlumno.AlumnoAvatarID ?? "-1");
        InicioTodasLasLetras();
        // Both flags are cleared before the flow starts because its loop reads them; isJugando
        // turns true only once the presentation is over.
        isJugando = false;
        terminoCiclo = false;
        // The flow runs under a fixed name, so a running one is stopped first and two loops never
        // poll the same flags.
        StopRoutine(JuegoPractica.RutinaFlujo);
        StartRoutine(FlujoDelJuego(), JuegoPractica.RutinaFlujo);
        scrollObjsDinamico.InicializarComponente();
        BotonEnReproduccion(false);
        cartilla.VoltearSiEsCara = false;
        cartilla.VoltearSiEsDorso = true;
        var sonidos = Game.Services.Find<SoundPlayer>();
        sonidos?.StopMusic();
        reproductorVideoLetra.Volume(sonidos?.EffectsVolume ?? 1);
        tipoReproduccionVideo = NuvaroV2 ? 1 : 0;
    }

    void InicioTodasLasLetras()
    {
        todasULetras = aTutorM1J0.GenerarDatosMiniJuego();
        // The learner's missing energy is split into equal steps. With a maximum of 100, a learner
        // at 46 and two passes, the step is 54 / (2 * 27) = 1. The cast to float keeps the
        // fraction. The divisor stays 27 whatever the length of the row, so the steps alone fill
        // the gap exactly only when each pass adds 27 of them.
        agregarEnergia = (energiaMaxima - TutorAlumno.AlumnoEnergia) / (cantidadRepeticionesDeCiclo * (float)DivisorEnergia);
        var theme = Theme.For(NuvaroV2);
        foreach (var letra in todasULetras)
        {
            var caja = new CajaLetra { TipoDeCajaLetra = NuvaroV2 ? CajaLetraTipo.LetraSola : CajaLetraTipo.LetraEImagen };
            ContenedorCajaLetra.Add(new Node("Pagina" + letra.Escritura)
            {
                Children = { theme.CajaLetra("Caja" + letra.Escritura, new(LadoCaja, LadoCaja), caja) },
            });
            caja.ULetra = letra;
            // Boxes are added in the order of todasULetras, so one index serves both lists.
            todasCajas.Add(caja);
        }
        repeticionDeCiclo = 1;
    }

    IEnumerable<Wait> FlujoDelJuego()
    {
        yield return Wait.Until(() => PageJuego.IsOn);
        VentanaJuego.Mostrar(true);
        cartilla.MostrarDorso(true);
        cuadroPuntaje.ManitoAyuda.Active = false;
        yield return Wait.Until(() => VentanaJuego.isOn);
        // Only a first-time learner with a tutor figure on stage holds the flow here until the
        // figure has finished; otherwise the voice starts and the flow goes straight on.
        if (aTutorM1J0.AlumnoEsPrimeraVezJuego() && Tutora is not null)
            yield return StartRoutine(MostrarTutora(IdSonido.Voz_M1J0_Presentacion_tutora));
        else
        {
            PararSonidos();
            Voz(IdSonido.Voz_M1J0_Presentacion);
        }
        // Not yielded, so this routine runs alongside the loop below.
        if (Tutora is not null)
            StartRoutine(Tutora.IniciarRutinaMostrarTutora(IdSonido.Voz_M1J0_Presentacion_tutora), "RutinaTutora");
        IniciarInactividadUsuario();
        isJugando = true;

        // The end of a cycle shows the modal and waits for it but does not leave the loop; only a
        // false isJugando or a true Finalizado does.
        while (isJugando && !Finalizado)
        {
            if (terminoCiclo && ModalTermino is not null)
            {
                FinInactividadUsuario();
                yield return StartRoutine(ModalTermino.MostrarCorutina(3));
            }
            yield return Wait.Frame;
        }
        // Leaving through Finalizado skips the closing steps, so the window is not hidden here and
        // FinalizarJuego is not called a second time from this routine.
        if (Finalizado)
            yield break;
        FinInactividadUsuario();
        VentanaJuego.Mostrar(false);
        yield return Wait.Until(() => !VentanaJuego.isOn);
        FinalizarJuego(App.Gestor.OpcionFinJuego.TerminoJuego);
    }
}
